namespace Engine.Rendering;

/// <summary>
/// Every enabled renderer of the loaded scenes, kept up to date by the renderers' own enable and disable, so the
/// backend walks plain lists each frame instead of searching the scene. Order within a list is not meaningful.
/// </summary>
public static class RenderRegistry
{
    // The renderers of one game.
    private sealed class Lists
    {
        public readonly RendererList<ShapeRenderer> Shapes = new();
        public readonly RendererList<SpriteRenderer> Sprites = new();
        public readonly RendererList<ParticleBurst> Particles = new();
        public readonly RendererList<DirectionalLight> Lights = new();
    }

    private static Lists State => Hosting.HostRuntime.Current.Get<Lists>();
    private static RendererList<ShapeRenderer> ShapeList => State.Shapes;
    private static RendererList<SpriteRenderer> SpriteList => State.Sprites;
    private static RendererList<ParticleBurst> ParticleList => State.Particles;
    private static RendererList<DirectionalLight> LightList => State.Lights;

    public static ReadOnlySpan<ShapeRenderer> Shapes => ShapeList.Items;
    public static ReadOnlySpan<SpriteRenderer> Sprites => SpriteList.Items;
    public static ReadOnlySpan<ParticleBurst> Particles => ParticleList.Items;
    public static ReadOnlySpan<DirectionalLight> Lights => LightList.Items;

    /// <summary>The light the world is lit by: the first enabled one, or null (the backend then uses a default).</summary>
    public static DirectionalLight? MainLight => LightList.Count > 0 ? LightList.Items[0] : null;

    internal static void Add(ShapeRenderer r) => ShapeList.Add(r);
    internal static void Remove(ShapeRenderer r) => ShapeList.Remove(r);
    internal static void Add(SpriteRenderer r) => SpriteList.Add(r);
    internal static void Remove(SpriteRenderer r) => SpriteList.Remove(r);
    internal static void Add(ParticleBurst r) => ParticleList.Add(r);
    internal static void Remove(ParticleBurst r) => ParticleList.Remove(r);
    internal static void Add(DirectionalLight r) => LightList.Add(r);
    internal static void Remove(DirectionalLight r) => LightList.Remove(r);
}
