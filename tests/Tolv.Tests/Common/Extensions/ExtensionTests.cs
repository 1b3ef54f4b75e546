/*
 * Checks the setters that replace one coordinate of a transform, panel or vector, the alpha setter
 * of a colour, and the Destroy calls on lists. The destroy test needs a running host: its objects
 * are made in a scene builder, and a frame is stepped before and after the lists are destroyed.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Tolv.Common.Extensions;

namespace Tolv.Tests.Common.Extensions;

public class ExtensionTests
{
    private sealed class Builder(Action build) : ISceneBuilder
    {
        public string Name => "extensions";
        public void Build(Scene scene) => build();
    }

    private sealed class Marker : Behaviour
    {
    }

    [Fact]
    public void One_coordinate_is_replaced_and_the_others_kept()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 3);

        // The parent stands at x = 10, so world x 4 means local x -6; a setter that wrote the
        // local value would give 14 here.
        child.Transform.SetX(4);
        Assert.Equal(new Vector3(4, 2, 3), child.Transform.Position);
        child.Transform.SetY(5);
        child.Transform.SetZ(6);
        Assert.Equal(new Vector3(4, 5, 6), child.Transform.Position);

        child.Transform.SetLocalX(7);
        child.Transform.SetLocalY(8);
        child.Transform.SetLocalZ(9);
        Assert.Equal(new Vector3(7, 8, 9), child.Transform.LocalPosition);
        Assert.Equal(new Vector3(17, 8, 9), child.Transform.Position);
    }

    [Fact]
    public void Anchored_height_alpha_and_vector_height()
    {
        var panel = new GameObject("panel", rect: true).RectTransform!;
        panel.AnchoredPosition = new Vector2(3, 4);

        panel.SetAnchoredY(-20);

        Assert.Equal(new Vector2(3, -20), panel.AnchoredPosition);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.5f), new Color(0.1f, 0.2f, 0.3f).SetAlpha(0.5f));
        Assert.Equal(new Vector3(1, 9, 3), new Vector3(1, 2, 3).SetY(9));
    }

    [Fact]
    public void Destroying_a_collection_destroys_its_objects_and_empties_it()
    {
        var objects = new List<GameObject>();
        var components = new List<Marker>();
        using var host = new GameHost(new HeadlessBackend(), new HostOptions { RethrowErrors = true });
        host.LoadScene(new Builder(() =>
        {
            objects.Add(new GameObject("a"));
            objects.Add(new GameObject("b"));
            components.Add(new GameObject("c").AddComponent<Marker>());
        }));
        host.Step(1 / 60f);
        // ToList copies the objects now, because Destroy empties both lists and a lazy Append
        // would then read nothing from objects.
        var all = objects.Append(components[0].GameObject).ToList();

        objects.Destroy();
        components.Destroy();
        // Destruction is checked only after another frame, so the test does not demand that
        // IsDestroyed turns true at once.
        host.Step(1 / 60f);

        Assert.Empty(objects);
        Assert.Empty(components);
        Assert.All(all, gameObject => Assert.True(gameObject.IsDestroyed));
    }
}
