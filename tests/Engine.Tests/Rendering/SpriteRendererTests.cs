/*
 * Checks the named float properties of a SpriteRenderer and the radial fill angle read from one of
 * them, on bare instances with no host or scene.
 */
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class SpriteRendererTests
{
    [Theory]
    [InlineData(null, 360f)]
    [InlineData(108f, 108f)]
    [InlineData(0f, 0f)]
    [InlineData(500f, 360f)]
    [InlineData(-20f, 0f)]
    public void TheRadialFillIsTheArcPropertyInDegreesClamped(float? arc, float expected)
    {
        var sprite = new SpriteRenderer();
        // A null arc leaves the property unset, which must read as a full 360 degrees; an explicit
        // 0 has to stay 0 and not be taken for unset.
        if (arc is { } a) sprite.SetFloat(SpriteRenderer.RadialFillProperty, a);
        Assert.Equal(expected, sprite.FillDegrees);
    }

    [Fact]
    public void FloatsAreKeptPerNameAndOverwritten()
    {
        var sprite = new SpriteRenderer();
        sprite.SetFloat("_Arc2", 90f);
        sprite.SetFloat("_Glow", 2f);
        // Writing by id and reading by name must reach the same entry, so 180 replaces the 90
        // stored by name.
        sprite.SetFloat(ShaderProperty.ToId("_Arc2"), 180f);
        Assert.Equal(180f, sprite.GetFloat("_Arc2"));
        Assert.Equal(2f, sprite.GetFloat("_Glow"));
        Assert.False(sprite.HasFloat(ShaderProperty.ToId("_Other")));
        Assert.Equal(7f, sprite.GetFloat("_Other", 7f));
    }
}
