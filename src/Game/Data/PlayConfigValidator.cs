/*
 * Gathers faults in two optional records, the rating request and the tutorial, and adds them to
 * the shared ConfigErrors instead of throwing, so one run can report several. Validate skips a
 * record that is not loaded and hands each of the others to its own method. Those methods look up
 * the ids a record holds among the car washes and rooms of the same GameConfigs, so these must be
 * filled before the call.
 */
using Game.Improved.Data;

namespace Game.Data;

/// <summary>Checks the records of the rating request and the tutorial against the business records they name.</summary>
public static class PlayConfigValidator
{
    public static void Validate(GameConfigs configs, ConfigErrors errors)
    {
        if (configs.RateGame is { } rate)
            ValidateRateGame(configs.RateGameFile, rate, configs, errors);
        if (configs.Tutorial is { } tutorial)
            ValidateTutorial(configs.TutorialFile, tutorial, configs, errors);
    }

    private static void ValidateRateGame(string file, RateGameConfig rate, GameConfigs configs, ConfigErrors errors)
    {
        if (!Uri.TryCreate(rate.Url, UriKind.Absolute, out var url) || (url.Scheme != Uri.UriSchemeHttps && url.Scheme != Uri.UriSchemeHttp))
            errors.Add(file, "Url", $"must be an http or https address, was \"{rate.Url}\"");
        if (rate.GemsCount < 0)
            errors.Add(file, "GemsCount", $"must not be negative, was {rate.GemsCount}");
        if (rate.BonusMoneySeconds < 0)
            errors.Add(file, "BonusMoneySeconds", $"must not be negative, was {rate.BonusMoneySeconds}");
        // Written as a negated comparison because NaN fails every comparison: "< 0" would let it
        // pass.
        if (!(rate.SecondsBetweenQueries >= 0) || double.IsInfinity(rate.SecondsBetweenQueries))
            errors.Add(file, "SecondsBetweenQueries", $"must not be negative, was {rate.SecondsBetweenQueries}");
        // With 60 seconds between queries, a delay of 0 or 60 passes and 61 is reported.
        if (!(rate.FirstQueryDelay >= 0) || rate.FirstQueryDelay > rate.SecondsBetweenQueries)
            errors.Add(file, "FirstQueryDelay", $"must lie between 0 and SecondsBetweenQueries {rate.SecondsBetweenQueries}, was {rate.FirstQueryDelay}");

        var boxes = rate.WashingBoxes ?? [];
        if (rate.WashingBoxes is null)
            errors.Add(file, "WashingBoxes", "is null");
        for (var i = 0; i < boxes.Length; i++)
        {
            var reference = boxes[i];
            // A null reference compares as a null id and matches no car wash, so the null test
            // below must come first.
            var carWash = configs.CarWashes.FirstOrDefault(c => c.Id == reference?.CarWashId);
            if (reference is null)
                errors.Add(file, $"WashingBoxes[{i}]", "is null");
            else if (carWash is null)
                errors.Add(file, $"WashingBoxes[{i}].CarWashId", $"names car wash {reference.CarWashId}, which no car wash record has");
            else if (carWash.WashinbBoxes?.Any(b => b?.Id == reference.WashingBoxId) != true)
                errors.Add(file, $"WashingBoxes[{i}].WashingBoxId", $"names box {reference.WashingBoxId}, which car wash {carWash.Id} lacks");
        }
    }

    // The tutorial leads into the room that makes water and has the player buy this item there.
    private static void ValidateTutorial(string file, TutorialConfig tutorial, GameConfigs configs, ConfigErrors errors)
    {
        var water = configs.Rooms.FirstOrDefault(room => room.Improvement?.BonusType == ImprovedBonusType.Water);
        if (water is null)
            return;
        // Comparing with true also reports a room whose Content is null.
        if (water.Content?.Any(item => item?.Id == tutorial.PumpId) != true)
            errors.Add(file, "PumpId", $"names item {tutorial.PumpId}, which the water room {water.Id} lacks");
    }
}
