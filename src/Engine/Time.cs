namespace Engine;

/// <summary>The frame's clocks. Game time stands still while the application is paused.</summary>
public static class Time
{
    /// <summary>Game seconds of this frame: the real frame time capped by <see cref="MaximumDeltaTime"/>, times <see cref="TimeScale"/>.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Real seconds of this frame, uncapped.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    public static double GameTimeAsDouble { get; private set; }
    public static float GameTime => (float)GameTimeAsDouble;

    public static double RealTimeAsDouble { get; private set; }
    public static float RealTime => (float)RealTimeAsDouble;

    public static int FrameCount { get; private set; }

    /// <summary>The longest game step one frame may take, so a stall does not jump the world.</summary>
    public static float MaximumDeltaTime { get; set; } = 1f / 3f;

    public static float TimeScale { get; set; } = 1f;

    internal static void Reset()
    {
        DeltaTime = UnscaledDeltaTime = 0;
        GameTimeAsDouble = RealTimeAsDouble = 0;
        FrameCount = 0;
        MaximumDeltaTime = 1f / 3f;
        TimeScale = 1f;
    }

    internal static void Advance(float realSeconds, bool paused)
    {
        if (realSeconds < 0 || float.IsNaN(realSeconds)) realSeconds = 0;
        FrameCount++;
        UnscaledDeltaTime = realSeconds;
        RealTimeAsDouble += realSeconds;
        DeltaTime = paused ? 0f : MathF.Min(realSeconds, MaximumDeltaTime) * MathF.Max(0f, TimeScale);
        GameTimeAsDouble += DeltaTime;
    }
}
