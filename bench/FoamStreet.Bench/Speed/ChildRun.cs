using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;

namespace FoamStreet.Bench.Speed;

/// <summary>
/// Runs the game's executable as a child for a while (under a virtual screen when there is no display), ends it with
/// SIGTERM as a closed window would, and keeps its output and its largest resident memory.
/// </summary>
public sealed class ChildRun
{
    private ChildRun(string output, double residentMb)
    {
        Output = output;
        ResidentMb = residentMb;
    }

    public string Output { get; }
    public double ResidentMb { get; }

    /// <summary>The first number of a pattern's group 1 in the output, or NaN.</summary>
    public double Number(string pattern)
    {
        var m = Regex.Match(Output, pattern, RegexOptions.Multiline);
        return m.Success && double.TryParse(m.Groups[1].Value, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : double.NaN;
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    /// <param name="seconds">Wall seconds before SIGTERM; 0 waits for the child to end by itself.</param>
    public static ChildRun Start(string exe, IEnumerable<string> args, double seconds, string? display)
    {
        var info = new ProcessStartInfo(exe) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        if (display is not null) info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info) ?? throw new InvalidOperationException($"{exe} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var watch = Stopwatch.StartNew();
        long largest = 0;
        while (!process.HasExited)
        {
            try
            {
                process.Refresh();
                largest = Math.Max(largest, process.WorkingSet64);
            }
            catch (InvalidOperationException)
            {
                break;
            }
            if (seconds > 0 && watch.Elapsed.TotalSeconds >= seconds)
            {
                Kill(process.Id, 15);
                if (!process.WaitForExit(20_000)) process.Kill();
                break;
            }
            Thread.Sleep(250);
        }
        process.WaitForExit();
        return new ChildRun(output.Result + errors.Result, largest / (1024.0 * 1024.0));
    }
}
