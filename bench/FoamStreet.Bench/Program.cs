using BenchmarkDotNet.Running;

namespace FoamStreet.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --filter '*'
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --quick
    public static void Main(string[] args)
    {
        if (args.Contains("--quick"))
        {
            QuickRun.Motion();
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
