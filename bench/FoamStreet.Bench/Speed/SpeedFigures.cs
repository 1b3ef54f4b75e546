namespace FoamStreet.Bench.Speed;

/// <summary>One build's figures: the drawn game under a window, the headless game and the saves, each a median of runs.</summary>
public sealed record SpeedFigures
{
    public string Build { get; init; } = "";
    public double NewGameFps { get; init; }
    public double OpenFps { get; init; }
    public double NewGameDrawMs { get; init; }
    public double OpenDrawMs { get; init; }
    public double NewGameUpdateMs { get; init; }
    public double OpenUpdateMs { get; init; }
    public double OpenUploadedVertices { get; init; }
    public double WindowedBytesPerFrame { get; init; }
    public double OpenResidentMb { get; init; }
    public double HeadlessResidentMb { get; init; }
    public double FirstStreetSeconds { get; init; }
    public double HeadlessSpeed { get; init; }
    public double GameFrameMicroseconds { get; init; }
    public double GameFrameBytes { get; init; }
    public double PauseSaveMs { get; init; }
    public double QuitSaveMs { get; init; }
}
