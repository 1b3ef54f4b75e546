using BenchmarkDotNet.Running;

namespace FoamStreet.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
