/*
 * Holds the constants that startup and the window read: the names are copied into Application
 * before the arguments are parsed, OwnSwitches goes to the option parser, and Usage is printed for
 * --help.
 */
namespace FoamStreet;

/// <summary>What the executable tells the engine about itself: its names, its icon, its own switch and its usage text.</summary>
public static class Product
{
    /// <summary>
    /// Becomes Application.ProductName, while DisplayName is the one printed by --version.
    /// </summary>
    public const string Name = "FoamStreet";
    public const string DisplayName = "Foam Street";

    /// <summary>The window's icon, under assets/.</summary>
    public const string IconPath = "Icon/FoamStreet.png";

    /// <summary>Opens the engine's sandbox street instead of the game.</summary>
    public const string SandboxSwitch = "--sandbox";

    /// <summary>
    /// Passed to the parser beside the arguments; the switches it reports as given are then
    /// searched for SandboxSwitch, which picks the scene.
    /// </summary>
    public static readonly string[] OwnSwitches = [SandboxSwitch];

    /// <summary>
    /// Plain text that follows no other constant: renaming SandboxSwitch, or changing the 10 s
    /// warm-up default in FrameStats, means editing it here too. The indentation of the closing
    /// quotes is stripped from every line, so the options print two spaces in.
    /// </summary>
    public const string Usage =
        """
        Usage: FoamStreet [options]

          --data-dir DIR         keep saves, preferences and the log in DIR
          --cloud-dir DIR        also keep the save in the synced folder DIR for this run
          --seed N               seed the world's random source with the integer N
          --headless --seconds N run N seconds of game time without a window, as fast
                                 as possible, and print one summary line
          --start-time T         with --headless: start the wall clock at T (ISO 8601,
                                 e.g. 2026-01-01T09:00:00Z; UTC without an offset)
                                 instead of the current time, for repeatable runs
          --screenshot FILE      write a PNG of the window to FILE, then quit
          --at S                 ... after S seconds of game time (default 1)
          --sandbox              show the engine's sandbox scene
          --stats                lift the frame cap and print, at exit, the frame count,
                                 the mean and 99th percentile of the update and draw
                                 times and the bytes allocated per frame after 10 s
          --antialiasing MODE    off, 4x or auto (measure the first seconds and choose);
                                 remembered, applied when the window opens
          --version              print the game's version
          --verbose              let the window and sound libraries log what they do
          --help                 show this text
        """;
}
