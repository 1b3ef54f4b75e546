/*
 * Builds the room window's icons out of simple shapes, registers them in the shared SpriteAtlas
 * under fixed names, and picks the name to show for an item. Register has to run before the
 * lookups can find these icons, because Resolve and ForItem ask the atlas whether a name is drawn.
 * Metric makes the name of a bonus kind for both registering and lookup, so the two sides agree.
 * Most icons go through Add, which turns their layout upside down for the atlas; AddAsDrawn passes
 * the areas on unchanged.
 */
using Engine;
using Engine.UI;
using Game.Improved.Data;
using Game.Improved.Data.Configs;
using static Game.UI.Kit.IconPalette.Room;

namespace Game.UI.Windows.Room;

/// <summary>
/// The icons of the bonus kinds and of room items, drawn from simple shapes. An item whose own icon is not drawn
/// shows the icon of its kind: a room's level a shop front, a service place a counter bell, content its bonus kind.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Has three uses: the atlas name of the shop front, the fallback for undrawn names starting
    /// with "icon.room.", and the mark by which Register knows its set is already there.
    /// </summary>
    public const string RoomLevel = "icon.room.level";
    public const string ServicePlace = "icon.place";

    /// <summary>
    /// Can be called repeatedly: the set below is added only while the atlas has no RoomLevel icon.
    /// </summary>
    public static void Register()
    {
        // Stands before the check, so it runs on every call, even when the icons below are already
        // registered.
        ContentIcons.Register();
        // One name answers for the whole set. An icon added above this check would be registered
        // again on each call, and one added below it is skipped once RoomLevel exists.
        if (SpriteAtlas.Contains(RoomLevel))
            return;
        // Y is measured from the bottom here: the roof triangle at 0.78 with height 0.18 ends up
        // at 1 - 0.78 - 0.18 = 0.04 from the top. Large shapes come first and the details that lie
        // on them later, so keep the order of the parts.
        Add(RoomLevel,
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.06f, 0.76f, 0.56f), White, CornerRadius: 0.08f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.06f, 0.2f, 0.34f), Blue),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.18f, 0.24f, 0.16f, 0.16f), Blue),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.66f, 0.24f, 0.16f, 0.16f), Blue),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.06f, 0.58f, 0.88f, 0.2f), Red, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.58f, 0.12f, 0.2f), White),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.62f, 0.58f, 0.12f, 0.2f), White),
            new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.78f, 0.6f, 0.18f), Red));
        Add(ServicePlace,
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.06f, 0.1f, 0.88f, 0.12f), Navy, CornerRadius: 0.4f),
            new SpritePart(SpriteShape.Circle, new Rect(0.16f, 0.2f, 0.68f, 0.62f), Gold),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.16f, 0.2f, 0.68f, 0.08f), GoldDark),
            new SpritePart(SpriteShape.Circle, new Rect(0.44f, 0.78f, 0.12f, 0.12f), GoldDark),
            new SpritePart(SpriteShape.Circle, new Rect(0.28f, 0.46f, 0.14f, 0.2f), Shine));

        // The Null kind has an icon too, so an item without a bonus still gets a drawn name from
        // Metric.
        Add(Metric(ImprovedBonusType.Null),
            new SpritePart(SpriteShape.Diamond, new Rect(0.14f, 0.14f, 0.72f, 0.72f), Purple),
            new SpritePart(SpriteShape.Diamond, new Rect(0.36f, 0.42f, 0.22f, 0.22f), White));
        // A coin with a clock over its corner. Both hands start at 0.72, close to the centre of
        // the clock face at 0.52 + 0.22 = 0.74, so moving the face means moving the hands with it.
        Add(Metric(ImprovedBonusType.EveryMinuteProfit),
            new SpritePart(SpriteShape.Circle, new Rect(0.04f, 0.04f, 0.8f, 0.8f), Gold),
            new SpritePart(SpriteShape.Ring, new Rect(0.04f, 0.04f, 0.8f, 0.8f), GoldDark, Thickness: 0.12f),
            new SpritePart(SpriteShape.Circle, new Rect(0.52f, 0.52f, 0.44f, 0.44f), White),
            new SpritePart(SpriteShape.Ring, new Rect(0.52f, 0.52f, 0.44f, 0.44f), Navy, Thickness: 0.16f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.72f, 0.72f, 0.05f, 0.16f), Navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.72f, 0.72f, 0.14f, 0.05f), Navy));
        Add(Metric(ImprovedBonusType.ServiceProfit),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.08f, 0.72f, 0.2f), GoldDark, CornerRadius: 0.5f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.3f, 0.72f, 0.2f), Gold, CornerRadius: 0.5f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.52f, 0.72f, 0.2f), GoldDark, CornerRadius: 0.5f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.74f, 0.72f, 0.2f), Gold, CornerRadius: 0.5f));
        // An hourglass: the two triangles meet at height 0.5. The upper one needs its own half
        // turn to point down, since turning the layout over moves areas but leaves rotations
        // alone.
        Add(Metric(ImprovedBonusType.Time),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.2f, 0.04f, 0.6f, 0.08f), Navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.2f, 0.88f, 0.6f, 0.08f), Navy),
            new SpritePart(SpriteShape.Triangle, new Rect(0.26f, 0.12f, 0.48f, 0.38f), Gold),
            new SpritePart(SpriteShape.Triangle, new Rect(0.26f, 0.5f, 0.48f, 0.38f), Sand, Rotation: 180f));
        Add(Metric(ImprovedBonusType.Flow),
            new SpritePart(SpriteShape.Circle, new Rect(0.1f, 0.5f, 0.26f, 0.26f), Blue),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.04f, 0.08f, 0.38f, 0.4f), Blue, CornerRadius: 0.4f),
            new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.5f, 0.26f, 0.26f), BonusGreen),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.5f, 0.08f, 0.38f, 0.4f), BonusGreen, CornerRadius: 0.4f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.78f, 0.78f, 0.2f, 0.2f), Navy, Rotation: 90f));
        // Laid out from the top, so it must not be turned over. The two triangles are half a turn
        // apart (15 and 195 degrees) and their areas mirror each other through the centre;
        // swapping only their heights would break the bolt.
        AddAsDrawn(Metric(ImprovedBonusType.Energy),
            new SpritePart(SpriteShape.Circle, new Rect(0.02f, 0.02f, 0.96f, 0.96f), Night),
            new SpritePart(SpriteShape.Triangle, new Rect(0.4f, 0.12f, 0.36f, 0.44f), Gold, Rotation: 15f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.24f, 0.44f, 0.36f, 0.44f), Gold, Rotation: 195f));
        Add(Metric(ImprovedBonusType.Capacity),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.16f, 0.84f, 0.3f), Purple, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.42f, 0.68f, 0.4f), Lilac, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.14f, 0.04f, 0.08f, 0.14f), Navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.78f, 0.04f, 0.08f, 0.14f), Navy));
        // An upward arrow: the shaft ends at 0.48 and the head starts at 0.46, an overlap that
        // leaves no gap between them.
        Add(Metric(ImprovedBonusType.ProfitBonus),
            new SpritePart(SpriteShape.Circle, new Rect(0.02f, 0.02f, 0.96f, 0.96f), BonusGreen),
            new SpritePart(SpriteShape.Triangle, new Rect(0.24f, 0.46f, 0.52f, 0.36f), White),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.16f, 0.2f, 0.32f), White));
        Add(Metric(ImprovedBonusType.ProfitByPeriod),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.06f, 0.84f, 0.8f), White, CornerRadius: 0.12f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.62f, 0.84f, 0.24f), Red, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.8f, 0.08f, 0.16f), Navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.66f, 0.8f, 0.08f, 0.16f), Navy),
            new SpritePart(SpriteShape.Circle, new Rect(0.38f, 0.18f, 0.3f, 0.3f), Gold));
        // Also laid out from the top: the triangle begins at 0.06 and the circle ends at 0.94,
        // which makes a drop with its tip up. Turned over, the triangle would sit beneath the
        // circle while still pointing up.
        AddAsDrawn(Metric(ImprovedBonusType.Water),
            new SpritePart(SpriteShape.Triangle, new Rect(0.26f, 0.06f, 0.48f, 0.5f), Blue),
            new SpritePart(SpriteShape.Circle, new Rect(0.18f, 0.3f, 0.64f, 0.64f), Blue),
            new SpritePart(SpriteShape.Circle, new Rect(0.32f, 0.56f, 0.14f, 0.14f), Drop));
    }

    /// <summary>The icon name of a bonus kind, as the metric data names it.</summary>
    public static string Metric(ImprovedBonusType type) => "icon.metric." + type.ToString().ToLowerInvariant();

    /// <summary>The icon if it is drawn, else the fallback.</summary>
    public static string? Resolve(string? icon, string? fallback) =>
        !string.IsNullOrEmpty(icon) && SpriteAtlas.Contains(icon) ? icon : fallback;

    /// <summary>An item's own icon, or the icon of its kind.</summary>
    public static string ForItem(ImprovedConfig config)
    {
        // The item's own icon wins only if the atlas has it; a name that is set but not drawn goes
        // on to the fallbacks below.
        if (!string.IsNullOrEmpty(config.Icon) && SpriteAtlas.Contains(config.Icon))
            return config.Icon;
        // Comparing with true makes a null icon fail the test instead of throwing. An undrawn
        // "icon.room.cafe", for example, gives the shop front.
        if (config.Icon?.StartsWith("icon.room.", StringComparison.Ordinal) == true)
            return RoomLevel;
        if (config.Icon?.StartsWith("icon.place.", StringComparison.Ordinal) == true)
            return ServicePlace;
        // Reached with a null or empty icon, or an undrawn one with neither prefix. The returned
        // name is not checked against the atlas.
        return Metric(config.BonusType);
    }

    /// <summary>
    /// Registers a composite whose parts are laid out from the bottom up; the atlas counts from the top, so the
    /// places are turned over (a triangle still points the way its rotation says).
    /// </summary>
    internal static void RegisterFromBottom(SpriteDefinition definition)
    {
        // A fresh array, so the parts of the definition passed in stay as they were.
        var parts = new SpritePart[definition.Parts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var area = definition.Parts[i].Area;
            // Only Y changes: a part's bottom edge at Y becomes its top edge at 1 - Y - Height. A
            // base at 0.1 with height 0.12 lands at 0.78. Colour, rotation and the other settings
            // are copied by the with expression.
            parts[i] = definition.Parts[i] with { Area = new Rect(area.X, 1f - area.Y - area.Height, area.Width, area.Height) };
        }
        // Carries over the name, the shape and the turned parts; anything else set on the incoming
        // definition would have to be copied here as well.
        SpriteAtlas.Register(new SpriteDefinition(definition.Name, definition.Shape) { Parts = parts });
    }

    /// <summary>
    /// For parts measured from the bottom edge.
    /// </summary>
    private static void Add(string name, params SpritePart[] parts) =>
        RegisterFromBottom(new SpriteDefinition(name, SpriteShape.Composite) { Parts = parts });

    /// <summary>
    /// For parts whose areas already count from the top, as the atlas does.
    /// </summary>
    private static void AddAsDrawn(string name, params SpritePart[] parts) =>
        SpriteAtlas.Register(new SpriteDefinition(name, SpriteShape.Composite) { Parts = parts });
}
