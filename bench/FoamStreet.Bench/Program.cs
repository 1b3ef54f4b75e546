using BenchmarkDotNet.Running;
using FoamStreet.Bench.Economy;

namespace FoamStreet.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --filter '*'
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --quick
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --economy [--hours H] [--seed N]
    public static int Main(string[] args)
    {
        if (args.Contains(EconomyOptions.Switch))
            return EconomyProgram.Run(args, Console.Out);
        if (args.Contains("--quick"))
        {
            QuickRun.Motion();
            return 0;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
