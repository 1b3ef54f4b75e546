using System.Globalization;

namespace FoamStreet.Bench.Economy;

/// <summary>What the economy run plays: how long, with which random seed, and how the cars reach the boxes.</summary>
public sealed record EconomyOptions
{
    public const string Switch = "--economy";

    public double Hours { get; init; } = 12;

    public int Seed { get; init; } = 1;

    /// <summary>The world sends a car every few seconds to the first free open box.</summary>
    public double CarIntervalSeconds { get; init; } = 3;

    /// <summary>The drive from the street into the box, during which the box stays reserved.</summary>
    public double DriveSeconds { get; init; } = 4;

    /// <summary>Cars that may wait at one box besides the one it washes.</summary>
    public int ParkingPlaces { get; init; } = 1;

    /// <summary>Send each car to the first free box in list order rather than to a random car wash and box.</summary>
    public bool IsFirstFree { get; init; }

    /// <summary>A milestone is saved for once it costs no more than this many minutes of income.</summary>
    public double SavingMinutes { get; init; } = 5;

    /// <summary>An upgrade that takes longer than this to pay for itself is not worth buying for its income.</summary>
    public double PaybackMinutes { get; init; } = 60;

    /// <summary>Print every purchase too.</summary>
    public bool ListPurchases { get; init; }

    /// <summary>Game seconds of one frame; the ticker batches them into its ticks as the game does.</summary>
    public float FrameSeconds { get; init; } = 0.25f;

    /// <summary>Reads "--hours H" and "--seed N"; anything else unknown is an error.</summary>
    public static EconomyOptions Parse(IReadOnlyList<string> args)
    {
        var options = new EconomyOptions();
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case Switch:
                    break;
                case "--first-free":
                    options = options with { IsFirstFree = true };
                    break;
                case "--parking":
                    options = options with { ParkingPlaces = Math.Max(0, (int)ParseDouble(args, ++i, "--parking")) };
                    break;
                case "--payback":
                    options = options with { PaybackMinutes = Math.Max(1, ParseDouble(args, ++i, "--payback")) };
                    break;
                case "--purchases":
                    options = options with { ListPurchases = true };
                    break;
                case "--hours":
                    var hours = ParseDouble(args, ++i, "--hours");
                    if (hours <= 0 || hours > 24 * 14)
                        throw new ArgumentException("--hours must be above 0 and at most 336.");
                    options = options with { Hours = hours };
                    break;
                case "--seed":
                    options = options with { Seed = (int)ParseDouble(args, ++i, "--seed") };
                    break;
                case "--drive":
                    options = options with { DriveSeconds = Math.Max(0, ParseDouble(args, ++i, "--drive")) };
                    break;
                case "--saving-minutes":
                    options = options with { SavingMinutes = Math.Max(0, ParseDouble(args, ++i, "--saving-minutes")) };
                    break;
                default:
                    throw new ArgumentException($"Unknown option '{args[i]}'.");
            }
        }

        return options;
    }

    private static double ParseDouble(IReadOnlyList<string> args, int index, string name)
    {
        if (index >= args.Count || !double.TryParse(args[index], NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
            throw new ArgumentException($"{name} needs a number.");
        return value;
    }
}
