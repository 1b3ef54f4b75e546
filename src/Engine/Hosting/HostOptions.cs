namespace Engine.Hosting;

public sealed class HostOptions
{
    /// <summary>The build list: index 0 is the first scene.</summary>
    public IReadOnlyList<ISceneBuilder> Scenes { get; init; } = [];

    public int? Seed { get; init; }

    /// <summary>The persistent data folder; the platform's folder when null.</summary>
    public string? DataPath { get; init; }

    /// <summary>Write the log to a file in the data folder.</summary>
    public bool LogToFile { get; init; }

    /// <summary>Let exceptions from hooks propagate instead of logging them (tests).</summary>
    public bool RethrowErrors { get; init; }

    /// <summary>Animators pose the models' parts; a run that draws nothing can leave them at rest and save the work.</summary>
    public bool PoseAnimations { get; init; } = true;
}
