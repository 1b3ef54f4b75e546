using BenchmarkDotNet.Running;
using FoamStreet.Bench.Economy;

namespace FoamStreet.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --filter '*'
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --quick      (motion, interface and game frames)
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --game       (game frames only)
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --economy [--hours H] [--seed N]
    public static int Main(string[] args)
    {
        if (args.Contains(EconomyOptions.Switch))
            return EconomyProgram.Run(args, Console.Out);
        if (args.Contains("--quick"))
        {
            QuickRun.Motion();
            QuickRun.Interface();
            QuickRun.Game();
            return 0;
        }
        if (args.Contains("--game"))
        {
            QuickRun.Game();
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
