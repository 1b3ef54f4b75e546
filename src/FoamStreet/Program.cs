using System.Runtime.InteropServices;
using Engine.Hosting;

namespace FoamStreet;

public static class Program
{
    public static int Main(string[] args)
    {
        // The Windows build has no console of its own; started from a terminal, it writes there.
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
        if (!LaunchOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine($"FoamStreet: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{Engine.Application.DisplayName} {Engine.Application.Version}");
            return 0;
        }
        return options.Headless ? Launcher.RunHeadless(options) : Launcher.RunWindowed(options);
    }

    private const int AttachParentProcess = -1;

    [DllImport("kernel32.dll")]
    private static extern bool AttachConsole(int processId);
}
