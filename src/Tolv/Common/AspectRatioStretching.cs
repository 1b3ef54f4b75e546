using System.Numerics;
using Engine;

namespace Tolv.Common;

/// <summary>
/// Scales the interface down on screens narrower than the reference aspect, while the permanent
/// items keep their on-screen height.
/// </summary>
public class AspectRatioStretching : Behaviour
{
    private static readonly Vector2 _referenceResoution = new(1097.143f, 2560f);
    // The ratio one game took of its screen.
    private sealed class Taken
    {
        public float Resolution;
        public bool IsInit;
    }

    private static Taken State => Engine.Hosting.HostRuntime.Current.Get<Taken>();

    private RectTransform[] _permanentItems = [];

    public RectTransform[] PermanentItems { init => _permanentItems = value; }

    /// <summary>The screen's height / width, taken once per run.</summary>
    public static float Resolution
    {
        get
        {
            var taken = State;
            if (!taken.IsInit)
            {
                taken.Resolution = Application.ScreenHeight / (float)Application.ScreenWidth;
                taken.IsInit = true;
            }
            return taken.Resolution;
        }
    }

    protected override void Awake()
    {
        var reference = Math.Round(_referenceResoution.Y / _referenceResoution.X, 3, MidpointRounding.ToEven);
        var screen = Math.Round(Resolution, 3, MidpointRounding.ToEven);
        var scale = (float)Math.Clamp(reference / screen, 0.1, 1.2);

        Transform.LocalScale = new Vector3(scale, scale, 0f);
        foreach (var item in _permanentItems)
            item.SizeDelta = item.SizeDelta with { Y = item.SizeDelta.Y / scale };
    }

    /// <summary>Forgets the cached screen ratio, for runs that change the screen.</summary>
    internal static void ResetResolution() => State.IsInit = false;
}
