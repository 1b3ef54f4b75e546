/*
 * Paints one sprite definition at several pixel sizes, encodes each as PNG and packs them into
 * icon containers. Main settles the root folder first, then pulls files from Render one at a time
 * and overwrites them on disk. Render touches no files itself, so its output can be used without
 * writing.
 */
using Game.Scenes;

namespace IconPainter;

/// <summary>Writes the game's icon: the window's PNG under assets/ and the packages' .ico and .icns under packaging/.</summary>
public static class Program
{
    public const string WindowIcon = "assets/Icon/FoamStreet.png";
    public const string WindowsIcon = "packaging/icons/FoamStreet.ico";
    public const string MacIcon = "packaging/icons/FoamStreet.icns";

    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];
    public static readonly int[] MacSizes = [128, 256, 512];

    public static int Main(string[] args)
    {
        var root = args.Length > 0 ? args[0] : FindRepoRoot();
        if (root is null)
        {
            Console.Error.WriteLine("IconPainter: give the repository's folder (no FoamStreet.slnx above the working folder)");
            return 2;
        }
        // Render is lazy: each file is written before the next is built, so a failure midway
        // leaves the earlier ones replaced.
        foreach (var (path, bytes) in Render())
        {
            var full = Path.Combine(root, path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, bytes);
            Console.WriteLine($"{path}: {bytes.Length} bytes");
        }
        return 0;
    }

    /// <summary>Every icon file, by its path in the repository.</summary>
    public static IEnumerable<(string Path, byte[] Bytes)> Render()
    {
        var pngs = new Dictionary<int, byte[]>();
        // Paints each size once per enumeration: 256 goes into all three files, 128 into two, so
        // eleven requests cost eight paintings.
        byte[] Png(int size) => pngs.TryGetValue(size, out var png)
            ? png
            : pngs[size] = PngEncoder.Encode(SpriteRasterizer.Paint(AppIcon.Definition, size), size, size);
        yield return (WindowIcon, Png(256));
        yield return (WindowsIcon, IconFiles.Ico(WindowsSizes.Select(s => (s, Png(s))).ToList()));
        yield return (MacIcon, IconFiles.Icns(MacSizes.Select(s => (s, Png(s))).ToList()));
    }

    private static string? FindRepoRoot()
    {
        // Climbs from the working folder; Parent is null above the drive's root, which ends the
        // search.
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "FoamStreet.slnx"))) return dir.FullName;
        return null;
    }
}
