/*
 * Runs navigation against a small simulated world: one square ground with a wall across it, a
 * walking agent, and a headless host that the tests step by hand. Some tests go through the agent,
 * where a destination is set, the search runs during a step, and later steps move the agent along
 * the corners. Others call FindPath on the surface's grid directly, with no step at all, to check
 * the shape of the path.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Navigation;

namespace Engine.Tests.Navigation;

public class NavAgentTests
{
    private static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    /// <summary>A 20 × 20 ground with a wall across the middle, open only past its ends.</summary>
    private static (NavSurface Surface, NavObstacle Wall) Ground()
    {
        var surface = new GameObject("ground").AddComponent(new NavSurface { Origin = new Vector3(-10, 0, -10), Size = new Vector2(20, 20), CellSize = 0.25f, AgentRadius = 0.3f });
        var wallObject = new GameObject("wall");
        wallObject.Transform.Position = new Vector3(0, 0.5f, 0);
        // Centred on the origin, the box spans x -6 to 6 and z -0.5 to 0.5. Widened by the agent
        // radius of 0.3 it closes x -6.3 to 6.3 and z -0.8 to 0.8, which leaves about 3.7 units
        // open at either end.
        var wall = wallObject.AddComponent(new NavObstacle { Size = new Vector3(12, 1, 1) });
        return (surface, wall);
    }

    private static NavAgent Agent(Vector3 at, float speed = 4f)
    {
        var go = new GameObject("visitor");
        go.Transform.Position = at;
        var agent = go.AddComponent<NavAgent>();
        agent.Speed = speed;
        agent.Acceleration = 20f;
        return agent;
    }

    /// <summary>
    /// Tests 201 evenly spaced points from a to b, ends included, so a leg of 16 units is checked
    /// every 0.08. Height is ignored, and the comparisons are strict, so a point lying exactly on a
    /// face counts as outside.
    /// </summary>
    private static bool CrossesBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        for (var i = 0; i <= 200; i++)
        {
            var p = Vector3.Lerp(a, b, i / 200f);
            if (p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z) return true;
        }
        return false;
    }

    [Fact]
    public void PathGoesAroundTheObstacleAndTheAgentArrivesExactly()
    {
        using var host = NewHost();
        var (_, wall) = Ground();
        var agent = Agent(new Vector3(0, 0, -4));
        var goal = new Vector3(1, 0, 4);
        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.PathPending);
        // Until the search has run the distance is infinite, not zero, so a caller that polls it
        // cannot take a pending path for an arrival.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        host.Step(1 / 60f);
        Assert.False(agent.PathPending);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);

        var corners = agent.Corners;
        Assert.True(corners.Count >= 3, "a straight line would cross the wall");
        Assert.Equal(goal, corners[^1]);
        var (min, max) = wall.WorldBounds;
        for (var i = 0; i < corners.Count - 1; i++) Assert.False(CrossesBox(corners[i], corners[i + 1], min, max), $"leg {i} crosses the wall");
        // Pulled tight: not much longer than going round the nearer end of the wall.
        var direct = Vector3.Distance(corners[0], new Vector3(6.3f, 0, -0.8f)) + Vector3.Distance(new Vector3(6.3f, 0, 0.8f), goal) + 1.6f;
        // From (0, 0, -4) the two legs are about 7.07 and 6.19, and the 1.6 along the wall's end
        // brings the sum to about 14.86. The ten percent of slack puts the limit near 16.3.
        Assert.True(agent.RemainingDistance < direct * 1.1f, $"{agent.RemainingDistance} vs {direct}");

        var wasOnWall = false;
        for (var i = 0; i < 600 && agent.RemainingDistance > 0f; i++)
        {
            host.Step(1 / 60f);
            var p = agent.Transform.Position;
            wasOnWall |= p.X > min.X && p.X < max.X && p.Z > min.Z && p.Z < max.Z;
        }
        Assert.False(wasOnWall);
        Assert.Equal(0f, agent.RemainingDistance);
        // Compared without tolerance: the last move has to land on the goal itself, not merely
        // near it.
        Assert.Equal(goal, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    /// <summary>The way the world's visitors wait for arrival: pending, then remaining distance and status.</summary>
    private sealed class ArrivalWatcher : Behaviour
    {
        public NavAgent Agent { get; init; } = null!;
        /// <summary>
        /// -1 means the coroutine has not got that far, and it lies outside the ranges the tests
        /// accept.
        /// </summary>
        public int MovedFrame = -1;
        public int StoppedFrame = -1;

        public void Go(Vector3 target)
        {
            Agent.IsStopped = false;
            Agent.SetDestination(target);
            StartCoroutine(Watch());
        }

        private IEnumerator Watch()
        {
            yield return WaitForEndOfFrame.Instance;
            while (Agent.PathPending) yield return null;
            MovedFrame = Time.FrameCount;
            yield return WaitForEndOfFrame.Instance;
            // Infinity covers a path that is not there yet. float.Epsilon is the smallest positive
            // float, so in effect the agent must be at or within its stopping distance: 1.5 left
            // with a stopping distance of 1.5 passes. A path that stays Partial keeps this loop
            // waiting.
            while (float.IsInfinity(Agent.RemainingDistance) || Agent.RemainingDistance - Agent.StoppingDistance > float.Epsilon || Agent.PathStatus != NavPathStatus.Complete)
                yield return null;
            yield return null;
            Agent.IsStopped = true;
            StoppedFrame = Time.FrameCount;
        }
    }

    // A visitor put on its spot and told to walk there (a walk of zero length) must hear its arrival too.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void AWalkOfZeroLengthArrivesAtOnce(float stoppingDistance)
    {
        using var host = NewHost();
        Ground();
        // The spot lies off the cell centres (14.8 and 56.4 cells from the ground's corner), so
        // the last assertion would catch an agent pulled to the middle of its cell.
        var spot = new Vector3(-6.3f, 0, 4.1f);
        var agent = Agent(spot);
        agent.StoppingDistance = stoppingDistance;
        var watcher = agent.GameObject.AddComponent(new ArrivalWatcher { Agent = agent });
        host.Step(1 / 60f);
        var start = Time.FrameCount;
        watcher.Go(spot);
        host.StepFrames(5);
        Assert.Equal(NavPathStatus.Complete, agent.PathStatus);
        Assert.Equal(0f, agent.RemainingDistance);
        // Also fails when the coroutine never finishes, since StoppedFrame is then still -1.
        Assert.InRange(watcher.StoppedFrame, start, start + 4);
        Assert.Equal(spot, agent.Transform.Position);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void ArrivalFlagsLetAWatcherSeeTheAgentStop(float stoppingDistance)
    {
        using var host = NewHost();
        Ground();
        var agent = Agent(new Vector3(-8, 0, -6));
        agent.StoppingDistance = stoppingDistance;
        var watcher = agent.GameObject.AddComponent(new ArrivalWatcher { Agent = agent });
        host.Step(1 / 60f);
        watcher.Go(new Vector3(-8, 0, 6));
        host.StepFrames(600);
        Assert.True(watcher.MovedFrame > 0);
        Assert.True(watcher.StoppedFrame > watcher.MovedFrame);
        Assert.True(agent.IsStopped);
        var left = Vector3.Distance(agent.Transform.Position, new Vector3(-8, 0, 6));
        Assert.InRange(left, 0f, stoppingDistance + 1e-3f);
        // With 1.5 the agent must halt between 1.3 and about 1.5 units short; with 0 there is no
        // lower bound to test.
        if (stoppingDistance > 0f) Assert.True(left > stoppingDistance - 0.2f, "the agent stops at the stopping distance");
    }

    [Fact]
    public void UnreachableDestinationGivesAPartialPathAndAStoppedAgentStaysPut()
    {
        using var host = NewHost();
        Ground();
        // A closed pen: four walls round the destination.
        foreach (var (x, z, sx, sz) in new[] { (5f, 6f, 4f, 0.5f), (5f, 9f, 4f, 0.5f), (3f, 7.5f, 0.5f, 3.5f), (7f, 7.5f, 0.5f, 3.5f) })
        {
            var go = new GameObject("pen");
            go.Transform.Position = new Vector3(x, 0, z);
            // The walls overlap at the corners: the front one covers x 3 to 7 at z 5.75 to 6.25,
            // and the side ones start at the same z 5.75, so no gap is left.
            go.AddComponent(new NavObstacle { Size = new Vector3(sx, 1, sz) });
        }
        var agent = Agent(new Vector3(-5, 0, -5));
        agent.SetDestination(new Vector3(5, 0, 7.5f));
        host.Step(1 / 60f);
        Assert.Equal(NavPathStatus.Partial, agent.PathStatus);
        // The nearest clear ground outside the pen is at z 5.45 (5.75 less the radius of 0.3),
        // 2.05 from the destination, so the path must lead up to the pen and not just end
        // anywhere.
        Assert.True(Vector3.Distance(agent.Corners[^1], new Vector3(5, 0, 7.5f)) < 3f);

        agent.IsStopped = true;
        var at = agent.Transform.Position;
        host.StepFrames(30);
        Assert.Equal(at, agent.Transform.Position);
        // No new destination is given: the path has to survive the stop for the agent to move on.
        agent.IsStopped = false;
        host.StepFrames(30);
        Assert.NotEqual(at, agent.Transform.Position);
    }

    [Fact]
    public void DisabledAgentRefusesDestinationsAndWarpForgetsThePath()
    {
        using var host = NewHost();
        Ground();
        var agent = Agent(new Vector3(-5, 0, -5));
        agent.Enabled = false;
        Assert.False(agent.SetDestination(new Vector3(5, 0, -5)));
        agent.Enabled = true;
        Assert.True(agent.SetDestination(new Vector3(5, 0, -5)));
        host.StepFrames(10);
        Assert.True(agent.HasPath);
        Assert.True(agent.Warp(new Vector3(-2, 0, -2)));
        Assert.False(agent.HasPath);
        Assert.Equal(NavPathStatus.Invalid, agent.PathStatus);
        host.StepFrames(10);
        Assert.Equal(new Vector3(-2, 0, -2), agent.Transform.Position);
        // The origin is in the middle of the wall, so the warp is refused.
        Assert.False(agent.Warp(new Vector3(0, 0, 0)));
    }

    /// <summary>
    /// A minimum of 2 marks a clear line, which must come back as just its two ends; 3 marks a line
    /// the wall cuts, such as (-3, -3) to (3, 3) through the origin. The walk along x -8 passes the
    /// wall's end and stays straight.
    /// </summary>
    [Theory]
    [InlineData(-8f, -8f, 8f, -6f, 2)]
    [InlineData(-8f, 6f, 8f, 2f, 2)]
    [InlineData(-5f, -3f, -5f, 3f, 3)]
    [InlineData(-8f, -3f, -8f, 3f, 2)]
    [InlineData(-3f, -3f, 3f, 3f, 3)]
    public void PathsAreStraightInTheOpenAndBendOnlyWhereTheWallIsInTheWay(float fx, float fz, float tx, float tz, int minCorners)
    {
        using var host = NewHost();
        var (surface, wall) = Ground();
        var corners = new List<Vector3>();
        var from = new Vector3(fx, 0, fz);
        var to = new Vector3(tx, 0, tz);
        Assert.Equal(NavPathStatus.Complete, surface.Grid.FindPath(from, to, corners));
        Assert.Equal(from, corners[0]);
        Assert.Equal(to, corners[^1]);
        if (minCorners == 2) Assert.Equal(2, corners.Count);
        else Assert.InRange(corners.Count, minCorners, 6);
        var (min, max) = wall.WorldBounds;
        for (var i = 0; i < corners.Count - 1; i++) Assert.False(CrossesBox(corners[i], corners[i + 1], min, max));
    }

    [Fact]
    public void DestinationBesideAnObstacleIsReachedExactlyAndOneInsideItStopsAtItsEdge()
    {
        using var host = NewHost();
        var (surface, wall) = Ground();
        var corners = new List<Vector3>();
        // 0.1 in front of the wall's face at z -0.5, so inside the 0.3 margin but outside the box:
        // the path still ends at the exact point.
        var beside = new Vector3(1, 0, -0.6f);
        Assert.Equal(NavPathStatus.Complete, surface.Grid.FindPath(new Vector3(1, 0, -5), beside, corners));
        Assert.Equal(beside, corners[^1]);

        var inside = new Vector3(1, 0, 0.1f);
        Assert.Equal(NavPathStatus.Complete, surface.Grid.FindPath(new Vector3(1, 0, -5), inside, corners));
        var end = corners[^1];
        var (min, max) = wall.WorldBounds;
        Assert.False(end.Z > min.Z && end.Z < max.Z && end.X > min.X && end.X < max.X, $"{end} is inside the wall");
        // Clear ground begins at z 0.8 on one side (0.7 away) and z -0.8 on the other (0.9 away);
        // 1.2 allows either plus a cell.
        Assert.True(Vector3.Distance(end, inside) < 1.2f);
    }

    [Fact]
    public void ARepeatedSearchFindsWhatAFreshGroundFinds()
    {
        using var host = NewHost();
        var (surface, _) = Ground();
        // Builds the same ground with no earlier searches behind it, as the reference for a grid
        // that is searched again and again.
        NavGrid Fresh()
        {
            var grid = new NavGrid(new Vector3(-10, 0, -10), 20, 20, 0.25f);
            grid.BlockBox(new Vector3(-6, 0, -0.5f), new Vector3(6, 1, 0.5f), 0.3f);
            return grid;
        }
        // Again from and to the same cells, from elsewhere to the same end, an end inside the wall, and the way back.
        (Vector3 From, Vector3 To)[] walks =
        [
            (new(-5f, 0, -3f), new(-5f, 0, 3f)),
            (new(-4.95f, 0, -2.95f), new(-4.9f, 0, 3.05f)),
            (new(8f, 0, -3f), new(-5f, 0, 3f)),
            (new(1f, 0, -5f), new(1f, 0, 0.1f)),
            (new(-5f, 0, 3f), new(-5f, 0, -3f)),
            (new(-5f, 0, -3f), new(-5f, 0, 3f)),
        ];
        var kept = new List<Vector3>();
        var found = new List<Vector3>();
        foreach (var (from, to) in walks)
        {
            var status = surface.Grid.FindPath(from, to, kept);
            Assert.Equal(Fresh().FindPath(from, to, found), status);
            Assert.Equal(found, kept);
        }
        Assert.True(kept.Count > 2);
    }

    [Fact]
    public void MovedOrDisabledObstaclesChangeTheGroundForTheNextPath()
    {
        using var host = NewHost();
        var (surface, wall) = Ground();
        var corners = new List<Vector3>();
        var from = new Vector3(0, 0, -4);
        var to = new Vector3(0, 0, 4);
        surface.Grid.FindPath(from, to, corners);
        Assert.True(corners.Count > 2);
        // At z 8 the wall is beyond the goal at z 4. No step is run in between, so reading Grid
        // after the move must already give the changed ground.
        wall.Transform.Position = new Vector3(0, 0.5f, 8);
        surface.Grid.FindPath(from, to, corners);
        Assert.Equal(2, corners.Count);
        wall.Transform.Position = new Vector3(0, 0.5f, 0);
        surface.Grid.FindPath(from, to, corners);
        Assert.True(corners.Count > 2);
        wall.Enabled = false;
        surface.Grid.FindPath(from, to, corners);
        Assert.Equal(2, corners.Count);
    }
}
