/*
 * Parses the options, creates one simulation, runs it and writes its report to the given writer,
 * with the purchase list first when asked for. Returns 0 after a run, or 2 when the options are
 * rejected, in which case no simulation is created.
 */
using System.Diagnostics;

namespace FoamStreet.Bench.Economy;

/// <summary>The command-line entry of the economy run: plays a new game and prints its report.</summary>
public static class EconomyProgram
{
    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        EconomyOptions options;
        try
        {
            options = EconomyOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            // The message and usage go to standard error, so the writer receives report text only.
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: --economy [--hours H] [--seed N] [--drive S] [--parking N] [--first-free] [--saving-minutes M] [--payback M] [--purchases]");
            return 2;
        }

        var watch = Stopwatch.StartNew();
        using var simulation = new EconomySimulation(options);
        var report = simulation.Run();
        if (options.ListPurchases)
            report.PrintPurchases(output);
        report.Print(output);
        output.WriteLine();
        output.WriteLine($"Simulated {options.Hours:0.##} h of play (seed {options.Seed}) in {watch.Elapsed.TotalSeconds:0.0} s.");
        return 0;
    }
}
