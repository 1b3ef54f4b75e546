/*
 * Holds a goal's record, target and progress, and raises ProgressChanged when the progress takes a
 * new value. Derived goals measure the business and report through SetProgress, or SeedProgress
 * for a silent start; they override Clear when they hold subscriptions. The text helpers build
 * descriptions from localized formats.
 */
using Game.Core.World.Missions.Data;
using Game.Data;
using Tolv.Localization;

namespace Game.Core.World.Missions.Goals;

/// <summary>Common part of the goals built from a mission record.</summary>
public abstract class Goal : IGoal
{
    private int _progress;

    public event Action<int, int>? ProgressChanged;

    protected Goal(MissionConfig config, int targetProgress)
    {
        Config = config;
        TargetProgress = targetProgress;
    }

    public MissionConfig Config { get; }

    public int TargetProgress { get; }

    public int Progress
    {
        get => _progress;
        private set
        {
            // An equal value raises nothing, so goals may re-measure and report as often as they
            // like.
            if (_progress == value)
                return;
            _progress = value;
            ProgressChanged?.Invoke(value, TargetProgress);
        }
    }

    public abstract string GetDescription();

    /// <summary>
    /// Progress can pass the target, so the shown value is capped: 7 of 5 reads 5/5.
    /// </summary>
    public virtual string ProgressToString() => $"{Math.Min(Progress, TargetProgress)}/{TargetProgress}";

    public virtual void Clear()
    {
    }

    protected void SetProgress(int value) => Progress = value;

    /// <summary>Silent start for goals that resume saved progress.</summary>
    protected void SeedProgress(int value) => _progress = value;

    protected string RawProgressToString() => $"{Progress}/{TargetProgress}";

    /// <summary>
    /// Without a translation the key itself is shown, and a null key gives an empty text.
    /// </summary>
    protected static string Localize(string? key) => Localization.Instance?.GetValue(key ?? string.Empty) ?? key ?? string.Empty;

    protected string FormatDescription(params object[] arguments)
    {
        var format = Localize(Config.Description);
        try
        {
            return string.Format(format, arguments);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder must not take the missions window down.
            return format;
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so constructors can write it after a ??
    /// lookup.
    /// </summary>
    protected ConfigDataException MissingTarget(string what) =>
        new($"{MissionConfig.Path} mission {Config.Id}", "RoomId", $"names no {what}: {Config.RoomId}");
}
