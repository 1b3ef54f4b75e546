/*
 * Checks ray queries against box and sphere colliders: the order of hits, their distances and
 * normals, and which colliders are left out. At places each collider on its own game object in a
 * fresh headless host, and the queries follow without a frame being stepped, so changes to
 * transforms, activity and layers must show at once. Most rays start at the origin and run along
 * +z, which makes the expected distances easy to work out by hand.
 */
using System.Numerics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using PhysicsWorld = Engine.Physics.Physics;

namespace Engine.Tests.Physics;

public class RaycastTests
{
    private static GameHost NewHost() => new(new HeadlessBackend(), new HostOptions { RethrowErrors = true });

    /// <summary>
    /// Hands back the collider itself, so that hits can be compared by identity with what was
    /// placed.
    /// </summary>
    private static T At<T>(string name, Vector3 position, T collider) where T : Collider
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        return go.AddComponent(collider);
    }

    [Fact]
    public void RaycastAllReturnsEveryHitNearestFirst()
    {
        using var host = NewHost();
        // Created farthest first, so the expected order cannot come from the order of creation.
        // The distances are to the surfaces: 5 - 1 = 4, 10 - 0.5 = 9.5 and 20 - 1 = 19.
        var far = At("far", new Vector3(0, 0, 20), new BoxCollider { Size = new Vector3(2, 2, 2) });
        var near = At("near", new Vector3(0, 0, 5), new SphereCollider { Radius = 1f });
        var middle = At("middle", new Vector3(0, 0, 10), new BoxCollider { Size = Vector3.One });
        At("aside", new Vector3(5, 0, 10), new BoxCollider());
        var hits = PhysicsWorld.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ));
        Assert.Equal([near, middle, far], hits.Select(h => h.Collider));
        Assert.Equal([4f, 9.5f, 19f], hits.Select(h => MathF.Round(h.Distance, 3)));
        // The normal points out of the face that was hit, back towards the ray's start.
        Assert.Equal(new Vector3(0, 0, -1), hits[1].Normal);

        // Three colliders lie on the ray but the buffer holds two: the return value counts the
        // entries written, and the nearest comes first.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, PhysicsWorld.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), buffer));
        Assert.Same(near, buffer[0].Collider);
        Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var first));
        Assert.Same(near, first.Collider);
        // The far box starts at 19, beyond the limit of 15, so two hits are left.
        Assert.Equal(2, PhysicsWorld.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ), maxDistance: 15f).Length);
    }

    [Fact]
    public void TurnedAndScaledBoxesAreHitWhereTheyAre()
    {
        using var host = NewHost();
        var box = At("box", new Vector3(0, 0, 10), new BoxCollider { Size = new Vector3(1, 1, 1), Center = new Vector3(0, 0, 0) });
        box.Transform.LocalScale = new Vector3(4, 1, 1);
        box.Transform.Rotation = MathUtil.Euler(0, 90, 0);
        // Turned a quarter, the long side lies along z: the ray meets it 2 units early.
        Assert.True(PhysicsWorld.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));
        Assert.Equal(8f, hit.Distance, 3);
        // Turned, the box is only 0.5 wide to each side of the z axis, so a ray at x = 0.6 passes
        // by. Unturned it would reach x = 2 and be hit.
        Assert.False(PhysicsWorld.Raycast(new Ray(new Vector3(0.6f, 0, 0), Vector3.UnitZ), out _));
        // From inside, the hit is where the ray leaves.
        Assert.True(PhysicsWorld.Raycast(new Ray(new Vector3(0, 0, 10), Vector3.UnitZ), out var inside));
        Assert.Equal(2f, inside.Distance, 3);
    }

    [Fact]
    public void DisabledCollidersInactiveObjectsAndMaskedLayersAreNotHit()
    {
        using var host = NewHost();
        var a = At("a", new Vector3(0, 0, 3), new BoxCollider());
        var b = At("b", new Vector3(0, 0, 6), new BoxCollider());
        var c = At("c", new Vector3(0, 0, 9), new SphereCollider());
        var d = At("d", new Vector3(0, 0, 12), new SphereCollider());
        a.Enabled = false;
        b.GameObject.SetActive(false);
        c.GameObject.Layer = 5;
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        Assert.Equal([c, d], PhysicsWorld.RaycastAll(ray).Select(h => h.Collider));
        // The mask has every bit set but bit 5, which drops the collider on layer 5 and keeps the
        // other.
        Assert.Equal([d], PhysicsWorld.RaycastAll(ray, layerMask: ~(1 << 5)).Select(h => h.Collider));
        b.GameObject.SetActive(true);
        // Once active again, b at z = 6 comes before c and d, while a is nearer but still
        // disabled.
        Assert.Same(b, PhysicsWorld.RaycastAll(ray)[0].Collider);
    }
}
