using BenchmarkDotNet.Running;
using FoamStreet.Bench.Economy;

namespace FoamStreet.Bench;

public static class Program
{
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --filter '*'
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --quick      (motion, interface and game frames)
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --game       (game frames only)
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --speed-table [--runs N] [--seconds S] [--exe PATH]
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --economy [--hours H] [--seed N]
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --open-save DIR   (a data folder with every car wash open)
    // dotnet run -c Release --project bench/FoamStreet.Bench -- --building-save DIR   (... with builds running from now)
    public static int Main(string[] args)
    {
        var openSave = Array.IndexOf(args, "--open-save");
        var buildingSave = Array.IndexOf(args, "--building-save");
        var openAll = buildingSave < 0;
        openSave = Math.Max(openSave, buildingSave);
        if (openSave >= 0)
        {
            if (openSave + 1 >= args.Length)
            {
                Console.Error.WriteLine("--open-save needs a folder");
                return 2;
            }
            var folder = Path.GetFullPath(args[openSave + 1]);
            Directory.CreateDirectory(folder);
            // The two days the builds take have passed by now, so the saved game plays on from today.
            var start = openAll ? DateTimeOffset.UtcNow.AddDays(-2.02) : DateTimeOffset.UtcNow;
            using (new GameWorld(folder, new Engine.ManualClock(start), openAll))
            {
            }
            Console.WriteLine(openAll
                ? $"A game with every car wash, box and room open is saved in {folder}."
                : $"A game with the first lot's boxes and the second car wash being built is saved in {folder}.");
            return 0;
        }
        if (args.Contains("--speed-table"))
            return Speed.SpeedTable.Run(args, Console.Out);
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
