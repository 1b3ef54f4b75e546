namespace Engine.UI;

/// <summary>
/// Sprites by name. The engine registers a few neutral shapes ("ui.rect", "ui.rounded", "ui.circle", "ui.ring", ...);
/// the game registers its icons (drawn from shapes or from texture files). An unknown name draws a neutral
/// rounded square and logs one warning per name.
/// </summary>
public static class SpriteAtlas
{
    // The sprites of one game: the built-in shapes and what the game registered, those registered before its host
    // started included.
    private sealed class Registry : Hosting.IInheritedState
    {
        public readonly Dictionary<string, SpriteDefinition> Sprites = new(StringComparer.Ordinal);
        public readonly HashSet<string> Warned = new(StringComparer.Ordinal);

        public Registry()
        {
            foreach (var sprite in BuiltIns()) Sprites[sprite.Name] = sprite;
        }

        public object Inherit()
        {
            var registry = new Registry();
            foreach (var (name, sprite) in Sprites) registry.Sprites[name] = sprite;
            return registry;
        }
    }

    private static Registry State => Hosting.HostRuntime.Current.Get<Registry>();
    private static Dictionary<string, SpriteDefinition> Sprites => State.Sprites;
    private static HashSet<string> Warned => State.Warned;

    public const string Square = "ui.rect";
    public const string Rounded = "ui.rounded";
    public const string RoundedSmall = "ui.rounded.small";
    public const string Circle = "ui.circle";
    public const string Ring = "ui.ring";
    public const string Triangle = "ui.triangle";
    public const string Diamond = "ui.diamond";

    /// <summary>What an image without a sprite name draws: its rectangle, flat.</summary>
    public static SpriteDefinition Blank { get; } = new("ui.rect", SpriteShape.Rectangle);

    /// <summary>What an unknown name draws.</summary>
    public static SpriteDefinition Fallback { get; } = new("ui.fallback", SpriteShape.RoundedRectangle) { CornerRadius = 0.2f };

    public static int Count => Sprites.Count;

    /// <summary>Adds or replaces a sprite under its name.</summary>
    public static void Register(SpriteDefinition sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        if (string.IsNullOrWhiteSpace(sprite.Name)) throw new ArgumentException("A sprite needs a name.", nameof(sprite));
        Sprites[sprite.Name] = sprite;
        Warned.Remove(sprite.Name);
    }

    public static bool Contains(string name) => Sprites.ContainsKey(name);

    public static bool TryGet(string name, out SpriteDefinition sprite) => Sprites.TryGetValue(name, out sprite!);

    /// <summary>The sprite of that name; no name gives <see cref="Blank"/>, an unknown one <see cref="Fallback"/> and a warning once.</summary>
    public static SpriteDefinition Resolve(string? name)
    {
        if (string.IsNullOrEmpty(name)) return Blank;
        if (Sprites.TryGetValue(name, out var sprite)) return sprite;
        if (Warned.Add(name)) Log.Warning($"[SpriteAtlas] Unknown sprite '{name}', drawn as a plain rounded square.");
        return Fallback;
    }

    public static IEnumerable<string> Names => Sprites.Keys;

    private static SpriteDefinition[] BuiltIns() =>
    [
        Blank,
        new(Rounded, SpriteShape.RoundedRectangle) { CornerRadius = 0.25f },
        new(RoundedSmall, SpriteShape.RoundedRectangle) { CornerRadius = 0.1f },
        new(Circle, SpriteShape.Circle) { Aspect = 1f },
        new(Ring, SpriteShape.Ring) { Aspect = 1f, Thickness = 0.2f },
        new(Triangle, SpriteShape.Triangle),
        new(Diamond, SpriteShape.Diamond),
    ];
}
