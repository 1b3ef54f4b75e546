using Engine;
using Engine.Hosting;
using Game.Scenes;
using Game.Visitors;
using Microsoft.Extensions.Time.Testing;
using Game.Tests.Support;

namespace Game.Tests.World;

/// <summary>The real game, headless: people walk the street on the sidewalks and the crossing and leave at its ends.</summary>
public sealed class StreetWalkTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("street-walk-").FullName;
    private readonly FakeTimeProvider _clock = new(new DateTimeOffset(2026, 12, 23, 9, 0, 0, TimeSpan.Zero));
    private GameHost? _host;

    public StreetWalkTests() => _clock.SetLocalTimeZone(TimeZoneInfo.Utc);

    public void Dispose()
    {
        _host?.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private GameHost Start()
    {
        _host = GameBoot.Start(_clock, _folder, 5);
        return _host;
    }

    private static List<Visitor> Walking(StreetWalkLayout street)
    {
        var visitors = new List<Visitor>();
        var root = street.VisitorsRoot;
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).GameObject;
            if (child.ActiveSelf && child.GetComponent<Visitor>() is { } visitor)
                visitors.Add(visitor);
        }
        return visitors;
    }

    [Fact]
    public void People_walk_the_sidewalks_and_the_crossing_and_go_back_to_the_pool_at_the_ends()
    {
        var host = Start();
        var street = Parts.Get<StreetWalkLayout>();
        var loaded = Walking(street).Count;
        Assert.True(loaded >= 12, $"Only {loaded} people on the street at the start.");

        var crossed = new HashSet<Visitor>();
        var peak = 0;
        for (var second = 0; second < 180; second++)
        {
            host.StepSeconds(1, 1 / 30f);
            var walking = Walking(street);
            peak = Math.Max(peak, walking.Count);
            var grid = street.Surface.Grid;
            foreach (var visitor in walking)
            {
                var p = visitor.Transform.Position;
                Assert.True(grid.IsWalkable(p), $"{visitor.GameObject.Name} stands off the walkable ground at {p} at {second} s, to {visitor.Movement.Agent.Destination} by {string.Join(" ", visitor.Movement.Agent.Corners)} pending {visitor.Movement.Agent.PathPending}.");
                var onSidewalk = MathF.Abs(p.X) >= WorldLayout.StreetHalfWidth && MathF.Abs(p.X) <= StreetWalkLayout.SidewalkOuter;
                var onCrossing = MathF.Abs(p.Z - street.Crossing) <= StreetWalkLayout.CrossingHalfWidth;
                Assert.True(onSidewalk || onCrossing, $"{visitor.GameObject.Name} walks on the road at {p}.");
                if (onCrossing && MathF.Abs(p.X) < 1f)
                    crossed.Add(visitor);
            }
        }

        Assert.Equal(0, host.ErrorCount);
        // Eighty a minute for three minutes; the street takes about two minutes to walk.
        Assert.InRange(street.Sender.SentCount, 190, 250);
        Assert.True(street.WayGroup.LeftCount >= 60, $"Only {street.WayGroup.LeftCount} people left the street.");
        Assert.NotEmpty(crossed);
        var now = Walking(street).Count;
        Assert.Equal(street.Creator.CreatedCount - street.WayGroup.LeftCount, now);
        // Whoever left went back to the pool, so the street holds about what a walk of its length takes.
        Assert.InRange(peak, 20, 230);
        // People who left were taken out of the pool again: hardly anyone was built beyond those built while loading.
        var preloaded = StreetWalkLayout.PreloadPerLook * VisitorModels.CreateTemplates().Length;
        Assert.True(street.VisitorsRoot.ChildCount <= preloaded + 8, $"{street.VisitorsRoot.ChildCount} people built for {street.Creator.CreatedCount} taken.");
    }
}
