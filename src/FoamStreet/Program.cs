using System.Runtime.InteropServices;
using Engine.Hosting;

namespace FoamStreet;

public static class Program
{
    public static int Main(string[] args)
    {
        // The Windows build has no console of its own; started from a terminal, it writes there.
        if (OperatingSystem.IsWindows()) AttachConsole(AttachParentProcess);
        // Before anything reads them: the data folder, the lock, the log and the window carry the product's names.
        Engine.Application.ProductName = Product.Name;
        Engine.Application.DisplayName = Product.DisplayName;
        if (!LaunchOptions.TryParse(args, Product.OwnSwitches, out var options, out var given, out var error))
        {
            Console.Error.WriteLine($"FoamStreet: {error}");
            Console.Error.WriteLine("Run with --help to see the options.");
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Product.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine($"{Engine.Application.DisplayName} {Engine.Application.Version}");
            return 0;
        }
        var sandbox = given.Contains(Product.SandboxSwitch);
        return options.Headless ? Launcher.RunHeadless(options, sandbox) : Launcher.RunWindowed(options, sandbox);
    }

    private const int AttachParentProcess = -1;

    [DllImport("kernel32.dll")]
    private static extern bool AttachConsole(int processId);
}
