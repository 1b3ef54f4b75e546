using BenchmarkDotNet.Running;

namespace FoamStreet.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --filter '*'
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --quick
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --game
    // dotnet run -c Release --project bench/FoamStreet.Bench -- economy [hours]
    public static void Main(string[] args)
    {
        if (args.Contains("--quick"))
        {
            QuickRun.Motion();
            QuickRun.Game();
            return;
        }
        if (args.Contains("--game"))
        {
            QuickRun.Game();
            return;
        }
        if (args.Length > 0 && args[0] == "economy")
        {
            EconomySimulation.Run(args.Length > 1 ? double.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 6);
            return;
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
