namespace Engine;

/// <summary>The frame's clocks, one set per game. Game time stands still while the application is paused.</summary>
public static class Time
{
    private sealed class Clocks
    {
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public double GameTime;
        public double RealTime;
        public int FrameCount;
        public float MaximumDeltaTime = 1f / 3f;
        public float TimeScale = 1f;
    }

    private static Clocks State => Hosting.HostRuntime.Current.Get<Clocks>();

    /// <summary>Game seconds of this frame: the real frame time capped by <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime => State.DeltaTime;

    /// <summary>Real seconds of this frame, uncapped.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    public static double GameTimeAsDouble => State.GameTime;
    public static float GameTime => (float)GameTimeAsDouble;

    public static double RealTimeAsDouble => State.RealTime;
    public static float RealTime => (float)RealTimeAsDouble;

    public static int FrameCount => State.FrameCount;

    /// <summary>The longest game step one frame may take, so a stall does not jump the world.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set => State.MaximumDeltaTime = value;
    }

    public static float TimeScale
    {
        get => State.TimeScale;
        set => State.TimeScale = value;
    }

    internal static void Advance(float realSeconds, bool paused)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        var clocks = State;
        clocks.FrameCount++;
        clocks.UnscaledDeltaTime = realSeconds;
        clocks.RealTime += realSeconds;
        clocks.DeltaTime = paused ? 0f : MathF.Min(realSeconds, clocks.MaximumDeltaTime) * MathF.Max(0f, clocks.TimeScale);
        clocks.GameTime += clocks.DeltaTime;
    }
}
