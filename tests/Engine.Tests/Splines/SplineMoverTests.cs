/*
 * Drives SplineMover along short paths on a headless host and checks the curve, the events and the
 * memory cost. Apart from the curve test, which uses Spline alone, a test builds a SplinePath,
 * hands it to a mover with SetPath, calls StartMove and then steps the host by hand in frames of
 * 0.1 s. Time passes only through those steps, so arrival frames follow from length divided by
 * speed. SetPath has to come before StartMove, because it supplies the path, direction, speed and
 * easing of the move.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Splines;
using Engine.Tweening;

namespace Engine.Tests.Splines;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap
/// others that join the same collection.
/// </summary>
[Collection(Engine.Tests.AllocationCounting.Name)]
public class SplineMoverTests
{
    private static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    /// <summary>
    /// The middle waypoint sits halfway on a line along +Z, so distance driven equals the Z
    /// coordinate and expected positions can be read off directly.
    /// </summary>
    private static SplinePath StraightPath(float length) =>
        new GameObject("path").AddComponent(new SplinePath { Points = [Vector3.Zero, new Vector3(0, 0, length / 2), new Vector3(0, 0, length)] });

    [Fact]
    public void SplinePassesThroughItsWaypointsAndIsEvenlyMeasured()
    {
        var points = new[] { Vector3.Zero, new Vector3(4, 0, 0), new Vector3(4, 0, 6), new Vector3(10, 0, 8) };
        var spline = new Spline(points);
        // The straight legs measure 4, 6 and sqrt(6² + 2²) = sqrt(40), about 16.32 together; a
        // curve through the same points cannot be shorter. The 0.01 allows for measuring error.
        Assert.True(spline.Length > 4 + 6 + MathF.Sqrt(40) - 0.01f);
        Assert.True(Vector3.Distance(points[0], spline.Evaluate(0)) < 1e-4f);
        Assert.True(Vector3.Distance(points[^1], spline.Evaluate(spline.Length)) < 1e-4f);
        var nearest = float.PositiveInfinity;
        // Evaluate takes a distance along the curve, and the distance at which an inner waypoint
        // lies is not known here, so the curve is searched in steps of 0.01.
        for (var d = 0f; d <= spline.Length; d += 0.01f) nearest = MathF.Min(nearest, Vector3.Distance(points[2], spline.Evaluate(d)));
        Assert.True(nearest < 0.02f, $"the curve misses a waypoint by {nearest}");

        const int steps = 50;
        var chord = spline.Length / steps;
        for (var i = 0; i < steps; i++)
        {
            // Equal steps in distance must give nearly equal gaps. A straight gap can fall a
            // little short of the arc where the curve bends, hence 5 % below but only 1 % above.
            var gap = Vector3.Distance(spline.Evaluate(i * chord), spline.Evaluate((i + 1) * chord));
            Assert.InRange(gap, chord * 0.95f, chord * 1.01f);
        }
    }

    [Fact]
    public void FirstMoveAlongAPathThatWasPlacedAllocatesNothing()
    {
        using var host = NewHost();
        // A first drive on another path gets one-time costs, such as JIT compilation, out of the
        // way before counting starts.
        var warm = StraightPath(2);
        var car = new GameObject("car").AddComponent<SplineMover>();
        car.SetPath(warm, isBackwards: false, speed: 5f, Ease.Linear);
        car.StartMove();
        host.StepFrames(10, 0.1f);
        // A path built with the scene and then put in its place, never driven until now.
        var path = StraightPath(10);
        path.Transform.Position = new Vector3(3, 0, 1);
        host.StepFrames(2, 0.1f);

        // The count covers this thread from SetPath to arrival. It is read again before the
        // asserts, so their own allocations stay out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        car.SetPath(path, isBackwards: false, speed: 5f, Ease.Linear);
        car.StartMove();
        host.StepFrames(30, 0.1f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(car.IsMoving);
        // The 30 frames allow 15 units of travel on a path of 10, so the mover rests at the end:
        // the path's position (3, 0, 1) plus (0, 0, 10).
        Assert.True(Vector3.Distance(new Vector3(3, 0, 11), car.Transform.Position) < 1e-3f);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void MoverRaisesStartedAtOnceAndEndedOnceAtThePathsEnd()
    {
        using var host = NewHost();
        var path = StraightPath(10);
        var car = new GameObject("car").AddComponent<SplineMover>();
        var log = new List<string>();
        car.MovementStarted += _ => log.Add("started");
        car.MovementEnded += _ => log.Add($"ended@{Time.FrameCount}");
        car.SetPath(path, isBackwards: false, speed: 5f, Ease.Linear);
        car.StartMove();
        // No frame has run yet, so the start event must come from inside StartMove.
        Assert.Equal(["started"], log);
        host.StepFrames(19, 0.1f);
        // 19 frames × 0.1 s × 5 units/s = 9.5; the remaining half unit takes frame 20, which is
        // the number the end event logs.
        Assert.Equal(9.5f, car.Transform.Position.Z, 3);
        Assert.True(car.IsMoving);
        host.StepFrames(5, 0.1f);
        Assert.Equal(["started", "ended@20"], log);
        Assert.Equal(10f, car.Transform.Position.Z, 4);
        Assert.False(car.IsMoving);
        // Facing the way it drove.
        Assert.True(Vector3.Distance(Vector3.UnitZ, car.Transform.Forward) < 1e-3f);
    }

    [Fact]
    public void BackwardsRunsFromTheLastWaypointAndTheNextSegmentCanStartFromTheEndedHandler()
    {
        using var host = NewHost();
        var path = StraightPath(4);
        var car = new GameObject("car").AddComponent<SplineMover>();
        var ends = 0;
        car.MovementEnded += m =>
        {
            // Only the first end starts a new segment; without the counter each arrival would
            // start another one.
            if (++ends == 1)
            {
                m.SetPath(path, isBackwards: true, speed: 8f, Ease.InOutQuad);
                m.StartMove();
            }
        };
        car.SetPath(path, false, 8f, Ease.Linear);
        car.StartMove();
        // 4 units at 8 per second take 0.5 s, or five frames, so by the sixth the return leg
        // started in the handler is under way and faces -Z.
        host.StepFrames(6, 0.1f);
        Assert.Equal(1, ends);
        Assert.True(car.IsMoving);
        Assert.True(Vector3.Distance(-Vector3.UnitZ, car.Transform.Forward) < 1e-2f);
        host.StepFrames(6, 0.1f);
        Assert.Equal(2, ends);
        Assert.Equal(0f, car.Transform.Position.Z, 4);
    }

    [Fact]
    public void StoppedOrDisabledMoverRaisesNoEnd()
    {
        using var host = NewHost();
        var path = StraightPath(4);
        var a = new GameObject("a").AddComponent<SplineMover>();
        var b = new GameObject("b").AddComponent<SplineMover>();
        var ended = 0;
        a.MovementEnded += _ => ended++;
        b.MovementEnded += _ => ended++;
        a.SetPath(path, false, 4f, Ease.Linear);
        b.SetPath(path, false, 4f, Ease.Linear);
        a.StartMove();
        b.StartMove();
        host.StepFrames(3, 0.1f);
        a.Stop();
        b.GameObject.SetActive(false);
        var z = a.Transform.Position.Z;
        // A full drive takes ten frames and three have run, so 20 more would carry either mover
        // past the end if it were still going.
        host.StepFrames(20, 0.1f);
        Assert.Equal(0, ended);
        Assert.Equal(z, a.Transform.Position.Z);
    }
}
