using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>What the game knows of the process and the platform: clock, data folder, language, screen, pause and quit.</summary>
public static class Application
{
    private static string? _persistentDataPath;

    /// <summary>The one wall-clock source of the game; local time is <c>Clock.GetLocalNow()</c>.</summary>
    public static TimeProvider Clock { get; set; } = TimeProvider.System;

    public static string Version { get; set; } = "1.0.0";

    public static string ProductName => "FoamStreet";

    /// <summary>Where saves, preferences and the log live; <c>--data-dir</c> overrides the platform's folder.</summary>
    public static string PersistentDataPath
    {
        get => _persistentDataPath ??= DefaultDataPath();
        set => _persistentDataPath = value;
    }

    public static SystemLanguage SystemLanguage { get; set; } = DetectLanguage();

    public static int TargetFrameRate { get; set; } = -1;

    /// <summary>0: no vertical sync; 1: wait for every vertical blank.</summary>
    public static int VSyncCount { get; set; } = 1;

    public static bool IsPaused { get; private set; }
    public static bool IsFocused { get; private set; } = true;
    public static bool IsHeadless { get; internal set; }
    public static bool QuitRequested { get; private set; }

    public static int ScreenWidth { get; internal set; } = 540;
    public static int ScreenHeight { get; internal set; } = 960;

    /// <summary>The part of the screen free of notches, in pixels from the bottom-left corner; the whole window on the desktop.</summary>
    public static Rect SafeArea { get; set; } = new(0, 0, 540, 960);

    /// <summary>The last address handed to the browser (what the headless host "opened").</summary>
    public static string? LastOpenedUrl { get; private set; }

    public static event Action<bool>? PauseChanged;
    public static event Action<bool>? FocusChanged;
    public static event Action? Quitting;

    internal static Func<string, bool>? UrlOpener { get; set; }

    /// <summary>The clipboard of the host's backend; in memory without a window.</summary>
    public static IClipboard Clipboard { get; internal set; } = new MemoryClipboard();

    internal static void Reset(int width, int height)
    {
        IsPaused = false;
        IsFocused = true;
        QuitRequested = false;
        TargetFrameRate = -1;
        VSyncCount = 1;
        LastOpenedUrl = null;
        Clipboard = new MemoryClipboard();
        SetScreenSize(width, height);
        PauseChanged = null;
        FocusChanged = null;
        Quitting = null;
    }

    internal static void SetScreenSize(int width, int height)
    {
        ScreenWidth = Math.Max(1, width);
        ScreenHeight = Math.Max(1, height);
        SafeArea = new Rect(0, 0, ScreenWidth, ScreenHeight);
    }

    internal static void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        IsPaused = paused;
        Runtime.BroadcastPause(paused);
        PauseChanged?.Invoke(paused);
    }

    internal static void SetFocused(bool focused)
    {
        if (IsFocused == focused) return;
        IsFocused = focused;
        Runtime.BroadcastFocus(focused);
        FocusChanged?.Invoke(focused);
    }

    internal static void RaiseQuitting() => Quitting?.Invoke();

    /// <summary>Asks the host to end after this frame; the quit path runs OnApplicationQuit everywhere first.</summary>
    public static void Quit() => QuitRequested = true;

    /// <summary>Opens an http or https address in the browser; anything else is refused.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Refused to open an address that is not http or https.");
            return false;
        }
        LastOpenedUrl = uri.AbsoluteUri;
        return (UrlOpener ?? LaunchBrowser)(uri.AbsoluteUri);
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
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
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
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        return Path.Combine(string.IsNullOrEmpty(xdg) ? Path.Combine(home, ".local", "share") : xdg, ProductName);
    }

    internal static SystemLanguage DetectLanguage()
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
        return length > 1 ? new string(buffer, 0, length - 1) : null;
    }

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode)]
    private static extern int GetUserDefaultLocaleName([Out] char[] buffer, int length);
}
