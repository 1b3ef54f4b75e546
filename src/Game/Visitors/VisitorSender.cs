using System.Collections;
using Engine;
using Tolv.Common.Values;

namespace Game.Visitors;

/// <summary>Sends a steady flow of new visitors onto the street's spawn ways.</summary>
public class VisitorSender : Behaviour
{
    private const float _tick = 0.15f;

    private WayGroup _wayGroup = null!;
    private VisitorCreator _visitorCreator = null!;
    private DoubleValue _flow = null!;
    private readonly WaitForSeconds _wait = new(_tick);

    public WayGroup WayGroup { init => _wayGroup = value; }
    public VisitorCreator VisitorCreator { init => _visitorCreator = value; }

    /// <summary>Visitors per minute.</summary>
    public DoubleValue Flow => _flow;

    /// <summary>Visitors sent since the start.</summary>
    public int SentCount { get; private set; }

    protected override void Awake() => _flow = new DoubleValue(80);

    // The engine ends a disabled behaviour's routines, so the flow starts again when it is enabled again.
    protected override void OnEnable() => StartCoroutine(Send());

    private IEnumerator Send()
    {
        var pause = 60 / _flow.Value;
        var passed = 0.0;
        while (true)
        {
            if (pause > passed)
            {
                yield return _wait;
                pause = 60 / _flow.Value;
                passed += _tick;
                continue;
            }
            SentCount++;
            _wayGroup.AddVisitor(_visitorCreator.GetRandom());
            passed = 0;
            yield return null;
        }
    }
}
