using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What the game knows of the process and the platform: clock, data folder, language, screen, pause and quit.</summary>
public static class Application
{
    // What one game knows of its platform: each host has its own clock, folder, screen and pause.
    private sealed class Platform : Hosting.IInheritedState
    {
        public string? PersistentDataPath;
        public TimeProvider Clock = TimeProvider.System;
        public string Version = BuildVersion;
        public string ProductName = "Game";
        public string DisplayName = "Game";
        public SystemLanguage SystemLanguage = DetectedLanguage.Value;
        public int TargetFrameRate = -1;
        public int VSyncCount = 1;
        public bool IsPaused;
        public bool IsFocused = true;
        public bool IsHeadless;
        public bool PosesAnimations = true;
        public bool QuitRequested;
        public int ScreenWidth = 540;
        public int ScreenHeight = 960;
        public Rect SafeArea = new(0, 0, 540, 960);
        public string? LastOpenedUrl;
        public bool PointerHand;
        public Action<bool>? PauseChanged;
        public Action<bool>? FocusChanged;
        public Action? Quitting;
        public Func<string, bool>? UrlOpener;
        public IClipboard Clipboard = new MemoryClipboard();

        // What the maker of a host chose before it: the folder, the language, the version, the product's names.
        public object Inherit() => new Platform
        {
            PersistentDataPath = PersistentDataPath, SystemLanguage = SystemLanguage, Version = Version,
            ProductName = ProductName, DisplayName = DisplayName,
        };
    }

    // The device's language does not change while the process runs.
    private static readonly Lazy<SystemLanguage> DetectedLanguage = new(DetectLanguage);

    private static Platform State => Hosting.HostRuntime.Current.Get<Platform>();

    /// <summary>The one wall-clock source of the game; local time is <c>Clock.GetLocalNow()</c>.</summary>
    public static TimeProvider Clock
    {
        get => State.Clock;
        set => State.Clock = value;
    }

    /// <summary>The version this build was made as: the one number in Directory.Build.props.</summary>
    public static string BuildVersion { get; } =
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The build's version as one integer that grows with it, major × 10000 + minor × 100 + patch: the saves' stamp.</summary>
    public static int VersionCode { get; } = CodeOf(typeof(Application).Assembly.GetName().Version);

    /// <summary>The version the player is shown; the build's own.</summary>
    public static string Version
    {
        get => State.Version;
        set => State.Version = value;
    }

    /// <summary>
    /// The product's name as folders carry it (the platform's data folder, the lock file); the executable gives it
    /// before it makes a host, and its hosts keep it.
    /// </summary>
    public static string ProductName
    {
        get => State.ProductName;
        set => State.ProductName = value;
    }

    /// <summary>The product's name as the player reads it (window title, log); given by the executable as the other.</summary>
    public static string DisplayName
    {
        get => State.DisplayName;
        set => State.DisplayName = value;
    }

    /// <summary>1.2.3 → 10203; nothing → 0.</summary>
    public static int CodeOf(Version? version) =>
        version is null ? 0 : version.Major * 10000 + version.Minor * 100 + Math.Max(0, version.Build);

    /// <summary>Where saves, preferences and the log live; <c>--data-dir</c> overrides the platform's folder.</summary>
    public static string PersistentDataPath
    {
        get => State.PersistentDataPath ??= DefaultDataPath();
        set => State.PersistentDataPath = value;
    }

    public static SystemLanguage SystemLanguage
    {
        get => State.SystemLanguage;
        set => State.SystemLanguage = value;
    }

    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>0: no vertical sync; 1: wait for every vertical blank.</summary>
    public static int VSyncCount
    {
        get => State.VSyncCount;
        set => State.VSyncCount = value;
    }

    public static bool IsPaused => State.IsPaused;
    public static bool IsFocused => State.IsFocused;

    public static bool IsHeadless
    {
        get => State.IsHeadless;
        internal set => State.IsHeadless = value;
    }

    /// <summary>Animators pose the models' parts (see <see cref="Hosting.HostOptions.PoseAnimations"/>).</summary>
    public static bool PosesAnimations
    {
        get => State.PosesAnimations;
        internal set => State.PosesAnimations = value;
    }

    public static bool QuitRequested => State.QuitRequested;

    public static int ScreenWidth => State.ScreenWidth;
    public static int ScreenHeight => State.ScreenHeight;

    /// <summary>The part of the screen free of notches, in pixels from the bottom-left corner; the whole window on the desktop.</summary>
    public static Rect SafeArea
    {
        get => State.SafeArea;
        set => State.SafeArea = value;
    }

    /// <summary>The last address handed to the browser (what the headless host "opened").</summary>
    public static string? LastOpenedUrl => State.LastOpenedUrl;

    /// <summary>Whether the mouse pointer shows a hand: what is under it can be tapped. The window's backend draws it.</summary>
    public static bool PointerHand
    {
        get => State.PointerHand;
        set => State.PointerHand = value;
    }

    public static event Action<bool>? PauseChanged
    {
        add => State.PauseChanged += value;
        remove => State.PauseChanged -= value;
    }

    public static event Action<bool>? FocusChanged
    {
        add => State.FocusChanged += value;
        remove => State.FocusChanged -= value;
    }

    public static event Action? Quitting
    {
        add => State.Quitting += value;
        remove => State.Quitting -= value;
    }

    /// <summary>The clipboard of the host's backend; in memory without a window.</summary>
    public static IClipboard Clipboard
    {
        get => State.Clipboard;
        internal set => State.Clipboard = value;
    }

    internal static Func<string, bool>? UrlOpener
    {
        get => State.UrlOpener;
        set => State.UrlOpener = value;
    }

    internal static void SetScreenSize(int width, int height)
    {
        var platform = State;
        platform.ScreenWidth = Math.Max(1, width);
        platform.ScreenHeight = Math.Max(1, height);
        platform.SafeArea = new Rect(0, 0, platform.ScreenWidth, platform.ScreenHeight);
    }

    internal static void SetPaused(bool paused)
    {
        var platform = State;
        if (platform.IsPaused == paused) return;
        platform.IsPaused = paused;
        Runtime.BroadcastPause(paused);
        platform.PauseChanged?.Invoke(paused);
    }

    internal static void SetFocused(bool focused)
    {
        var platform = State;
        if (platform.IsFocused == focused) return;
        platform.IsFocused = focused;
        Runtime.BroadcastFocus(focused);
        platform.FocusChanged?.Invoke(focused);
    }

    internal static void RaiseQuitting() => State.Quitting?.Invoke();

    /// <summary>Asks the host to end after this frame; the quit path runs OnApplicationQuit everywhere first.</summary>
    public static void Quit() => State.QuitRequested = true;

    /// <summary>Opens an http or https address in the browser; anything else is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }
        var platform = State;
        platform.LastOpenedUrl = uri.AbsoluteUri;
        return (platform.UrlOpener ?? LaunchBrowser)(uri.AbsoluteUri);
    }

    // The address goes to the opener as one argument, never through a shell.
    private static bool LaunchBrowser(string url)
    {
        try
        {
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows()) info = new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", url } };
            else if (OperatingSystem.IsMacOS()) info = new ProcessStartInfo("open") { ArgumentList = { url } };
            else info = new ProcessStartInfo("xdg-open") { ArgumentList = { url } };
            info.UseShellExecute = false;
            using var process = Process.Start(info);
            // True means that the opener process started, not that a page was shown. Disposing the
            // Process object releases the handle and leaves the program running.
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // A missing opener program, such as xdg-open on a bare system, surfaces as
            // Win32Exception and ends here as false.
            Log.Warning($"Could not open the browser: {e.Message}");
            return false;
        }
    }

    private static string DefaultDataPath()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), ProductName);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", ProductName);
        // An unset or empty variable falls back to .local/share under the home folder; with
        // XDG_DATA_HOME=/data the result is /data/FoamStreet. The path is only composed here, not
        // created.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, ProductName);
    }

    private static SystemLanguage DetectLanguage()
    {
        string? tag = null;
        if (OperatingSystem.IsWindows())
        {
            try { tag = WindowsLanguageTag(); } catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        else
        {
            foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") { tag = v; break; }
            }
        }
        return LanguageFromTag(tag);
    }

    /// <summary>"ru_RU.UTF-8", "de-DE", "pt_BR:pt", "zh_TW" → the language; Unknown when there is none.</summary>
    public static SystemLanguage LanguageFromTag(string? tag)
    {
        if (string.IsNullOrWhiteSpace(tag)) return SystemLanguage.Unknown;
        // Keeps the first entry of a colon-separated list, then cuts the encoding and the
        // modifier: "pt_BR:pt" gives "pt_br" and "de_DE.UTF-8@euro" gives "de_de". Invariant
        // lower-casing matters, since Turkish rules would turn "ID" into letters that match no
        // case below.
        var locale = tag.Split(':')[0].Split('.')[0].Split('@')[0].Replace('-', '_').ToLowerInvariant();
        var parts = locale.Split('_');
        return parts[0] switch
        {
            "en" => SystemLanguage.English,
            "ru" => SystemLanguage.Russian,
            "de" => SystemLanguage.German,
            "fr" => SystemLanguage.French,
            "es" => SystemLanguage.Spanish,
            "it" => SystemLanguage.Italian,
            "pt" => SystemLanguage.Portuguese,
            "tr" => SystemLanguage.Turkish,
            "pl" => SystemLanguage.Polish,
            "uk" => SystemLanguage.Ukrainian,
            "nl" => SystemLanguage.Dutch,
            "sv" => SystemLanguage.Swedish,
            "cs" => SystemLanguage.Czech,
            "zh" => ChineseFromRegion(parts),
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "ar" => SystemLanguage.Arabic,
            "id" or "in" => SystemLanguage.Indonesian,
            "vi" => SystemLanguage.Vietnamese,
            "th" => SystemLanguage.Thai,
            "af" => SystemLanguage.Afrikaans,
            "eu" => SystemLanguage.Basque,
            "be" => SystemLanguage.Belarusian,
            "bg" => SystemLanguage.Bulgarian,
            "ca" => SystemLanguage.Catalan,
            "da" => SystemLanguage.Danish,
            "et" => SystemLanguage.Estonian,
            "fo" => SystemLanguage.Faroese,
            "fi" => SystemLanguage.Finnish,
            "el" => SystemLanguage.Greek,
            "he" or "iw" => SystemLanguage.Hebrew,
            "hu" => SystemLanguage.Hungarian,
            "is" => SystemLanguage.Icelandic,
            "lv" => SystemLanguage.Latvian,
            "lt" => SystemLanguage.Lithuanian,
            "no" or "nb" or "nn" => SystemLanguage.Norwegian,
            "ro" => SystemLanguage.Romanian,
            "sr" or "hr" or "bs" or "sh" => SystemLanguage.SerboCroatian,
            "sk" => SystemLanguage.Slovak,
            "sl" => SystemLanguage.Slovenian,
            "hi" => SystemLanguage.Hindi,
            _ => SystemLanguage.Unknown,
        };
    }

    // Script subtags name the writing directly; otherwise the region decides (Taiwan, Hong Kong and Macau write traditional).
    private static SystemLanguage ChineseFromRegion(string[] parts)
    {
        // Starts after the language itself, and the first subtag that matches decides.
        // "zh-Hans-HK" arrives as zh, hans, hk and is simplified, because the script comes before
        // the region; plain "zh" falls through to the general value.
        for (var i = 1; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case "hans" or "cn" or "sg": return SystemLanguage.ChineseSimplified;
                case "hant" or "tw" or "hk" or "mo": return SystemLanguage.ChineseTraditional;
            }
        }
        return SystemLanguage.Chinese;
    }

    private static string? WindowsLanguageTag()
    {
        var buffer = new char[85];
        var length = GetUserDefaultLocaleName(buffer, buffer.Length);
        // The returned length counts the closing null character, so "de-DE" reports 6 and 5
        // characters are kept. Zero signals failure and 1 an empty name; both give null, which
        // LanguageFromTag maps to Unknown.
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    /// <summary>
    /// Unicode marshalling matches the function's UTF-16 buffer, and the length passed is in
    /// characters, not bytes.
    /// </summary>
    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] buffer, int length);
}
