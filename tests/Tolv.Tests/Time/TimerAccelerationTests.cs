/*
 * Checks that TimerAcceleration takes its Time off a timer at each selection and raises
 * Accelerated. Box holds the ProgressTimer, and BoxAcceleration hands the box and the selectable
 * to its base class through two overrides. The tests tap by calling Select themselves.
 */
using Engine;
using Tolv.Common.Selectable;
using Tolv.Time.Timer;
using ITimer = Tolv.Time.Timer.ITimer;

namespace Tolv.Tests.Time;

public class TimerAccelerationTests
{
    private sealed class Box : Behaviour, ITemporary
    {
        public ProgressTimer Wash { get; } = new();
        public ITimer Timer => Wash;
    }

    private sealed class BoxAcceleration : TimerAcceleration
    {
        private Box? _box;
        private SelectableBehaviour? _selectableBehaviour;

        public Box Box { init => _box = value; }
        public SelectableBehaviour SelectableBehaviour { init => _selectableBehaviour = value; }

        protected override ITemporary? Temporary => _box;
        protected override ISelectable? Selectable => _selectableBehaviour;
    }

    [Theory]
    [InlineData(1f, 1, 9.0)]
    [InlineData(1f, 3, 7.0)]
    [InlineData(2.5f, 2, 5.0)]
    public void EveryTapShortensTheTimerAndAnnouncesIt(float time, int taps, double left)
    {
        using var world = new TimeWorld();
        var go = new GameObject("Box");
        var box = go.AddComponent<Box>();
        var selectable = go.AddComponent<SelectableBehaviour>();
        var acceleration = go.AddComponent(new BoxAcceleration { Box = box, SelectableBehaviour = selectable, Time = time });
        var accelerated = 0;
        acceleration.Accelerated += () => accelerated++;
        box.Wash.Start(10, 0);

        // No frame runs between the taps, so the loss comes from them alone: two taps of 2.5 s
        // leave 10 - 5 = 5.
        for (var i = 0; i < taps; i++)
            selectable.Select();

        Assert.Equal(left, box.Wash.LeftTime, 6);
        Assert.Equal(taps, accelerated);
    }

    [Fact]
    public void AfterItsObjectIsDestroyedTapsNoLongerReachTheTimer()
    {
        using var world = new TimeWorld();
        var box = new GameObject("Box").AddComponent<Box>();
        var selectable = new GameObject("Tap").AddComponent<SelectableBehaviour>();
        // Three separate objects are used so that the box and the selectable outlive the
        // acceleration and a tap can still be made.
        var acceleration = new GameObject("Acceleration").AddComponent(new BoxAcceleration { Box = box, SelectableBehaviour = selectable });
        box.Wash.Start(10, 0);

        GameObject.Destroy(acceleration.GameObject);
        // The step lets the destruction go through. At 0.01 s it stays below the ticker's interval
        // of 0.05 s, so no tick changes the 10.
        world.Host.Step(0.01f);
        selectable.Select();

        Assert.Equal(10, box.Wash.LeftTime, 6);
    }
}
