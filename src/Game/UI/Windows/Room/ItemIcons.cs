/*
 * Builds icons as composites of coloured shapes in a unit square, registers them in the shared
 * SpriteAtlas, and chooses which icon name to show for a bonus kind or item. Register has to run
 * before the lookups are useful, because Resolve and ForItem ask the atlas whether a name is
 * present and otherwise return a fallback name without checking it. Most shapes are written with Y
 * growing upwards and pass through Add and RegisterFromBottom, which turns them over; AddAsDrawn
 * skips that step. Metric builds the key for both registration and lookup, so the two sides agree.
 */
using Engine;
using Engine.UI;
using Game.Improved.Data;
using Game.Improved.Data.Configs;

namespace Game.UI.Windows.Room;

/// <summary>
/// The icons of the bonus kinds and of room items, drawn from simple shapes. An item whose own icon is not drawn
/// shows the icon of its kind: a room's level a shop front, a service place a counter bell, content its bonus kind.
/// </summary>
public static class ItemIcons
{
    /// <summary>
    /// Doubles as the marker by which Register decides that this set is already in the atlas.
    /// </summary>
    public const string RoomLevel = "icon.room.level";
    /// <summary>
    /// Has no trailing dot, so the "icon.place." prefix test in ForItem does not match this name
    /// itself; it is found by the direct atlas lookup.
    /// </summary>
    public const string ServicePlace = "icon.place";

    public static void Register()
    {
        // Stands before the check below, so it is called on every Register, even when the icons
        // here are already in place.
        ContentIcons.Register();
        // One name answers for the whole set: if something else registered RoomLevel first, none
        // of the icons below would be added.
        if (SpriteAtlas.Contains(RoomLevel))
            return;
        var white = Color.FromBytes(250, 252, 255);
        var gold = Color.FromBytes(255, 196, 50);
        var goldDark = Color.FromBytes(214, 150, 30);
        var green = Color.FromBytes(70, 190, 100);
        var blue = Color.FromBytes(70, 150, 240);
        var navy = Color.FromBytes(40, 60, 100);
        var red = Color.FromBytes(230, 90, 70);
        var purple = Color.FromBytes(160, 100, 230);

        // Y counts from the bottom here: the wall starts at 0.06 and the roof at 0.78. The white
        // stripes are listed after the red band they lie in, and the flip keeps that order.
        Add(RoomLevel,
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.12f, 0.06f, 0.76f, 0.56f), white, CornerRadius: 0.08f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.06f, 0.2f, 0.34f), blue),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.18f, 0.24f, 0.16f, 0.16f), blue),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.66f, 0.24f, 0.16f, 0.16f), blue),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.06f, 0.58f, 0.88f, 0.2f), red, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.58f, 0.12f, 0.2f), white),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.62f, 0.58f, 0.12f, 0.2f), white),
            new SpritePart(SpriteShape.Triangle, new Rect(0.2f, 0.78f, 0.6f, 0.18f), red));
        // The knob's lower edge at 0.78 sits slightly inside the dome, which ends at 0.82, so no
        // gap shows between them.
        Add(ServicePlace,
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.06f, 0.1f, 0.88f, 0.12f), navy, CornerRadius: 0.4f),
            new SpritePart(SpriteShape.Circle, new Rect(0.16f, 0.2f, 0.68f, 0.62f), gold),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.16f, 0.2f, 0.68f, 0.08f), goldDark),
            new SpritePart(SpriteShape.Circle, new Rect(0.44f, 0.78f, 0.12f, 0.12f), goldDark),
            new SpritePart(SpriteShape.Circle, new Rect(0.28f, 0.46f, 0.14f, 0.2f), Color.FromBytes(255, 236, 160)));

        // Also what ForItem ends at for an item with no usable icon name and the bonus kind Null.
        Add(Metric(ImprovedBonusType.Null),
            new SpritePart(SpriteShape.Diamond, new Rect(0.14f, 0.14f, 0.72f, 0.72f), purple),
            new SpritePart(SpriteShape.Diamond, new Rect(0.36f, 0.42f, 0.22f, 0.22f), white));
        // The clock overlaps the coin's upper right corner, and both hands start at 0.72, close to
        // the clock's centre at 0.74.
        Add(Metric(ImprovedBonusType.EveryMinuteProfit),
            new SpritePart(SpriteShape.Circle, new Rect(0.04f, 0.04f, 0.8f, 0.8f), gold),
            new SpritePart(SpriteShape.Ring, new Rect(0.04f, 0.04f, 0.8f, 0.8f), goldDark, Thickness: 0.12f),
            new SpritePart(SpriteShape.Circle, new Rect(0.52f, 0.52f, 0.44f, 0.44f), white),
            new SpritePart(SpriteShape.Ring, new Rect(0.52f, 0.52f, 0.44f, 0.44f), navy, Thickness: 0.16f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.72f, 0.72f, 0.05f, 0.16f), navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.72f, 0.72f, 0.14f, 0.05f), navy));
        // Four bars, each 0.2 high and 0.22 apart, leave gaps of 0.02; a change of height needs a
        // change of step.
        Add(Metric(ImprovedBonusType.ServiceProfit),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.08f, 0.72f, 0.2f), goldDark, CornerRadius: 0.5f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.3f, 0.72f, 0.2f), gold, CornerRadius: 0.5f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.52f, 0.72f, 0.2f), goldDark, CornerRadius: 0.5f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.14f, 0.74f, 0.72f, 0.2f), gold, CornerRadius: 0.5f));
        // The triangles meet at 0.5. The flip moves areas but leaves rotations alone, so the upper
        // one needs its 180 degrees to point down at the lower one.
        Add(Metric(ImprovedBonusType.Time),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.2f, 0.04f, 0.6f, 0.08f), navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.2f, 0.88f, 0.6f, 0.08f), navy),
            new SpritePart(SpriteShape.Triangle, new Rect(0.26f, 0.12f, 0.48f, 0.38f), gold),
            new SpritePart(SpriteShape.Triangle, new Rect(0.26f, 0.5f, 0.48f, 0.38f), Color.FromBytes(200, 220, 245), Rotation: 180f));
        // The second figure is the first moved right by 0.46; keep the offset equal for head and
        // body.
        Add(Metric(ImprovedBonusType.Flow),
            new SpritePart(SpriteShape.Circle, new Rect(0.1f, 0.5f, 0.26f, 0.26f), blue),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.04f, 0.08f, 0.38f, 0.4f), blue, CornerRadius: 0.4f),
            new SpritePart(SpriteShape.Circle, new Rect(0.56f, 0.5f, 0.26f, 0.26f), green),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.5f, 0.08f, 0.38f, 0.4f), green, CornerRadius: 0.4f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.78f, 0.78f, 0.2f, 0.2f), navy, Rotation: 90f));
        // Registered without the flip: the second triangle is the first given a half turn about
        // the centre (15 and 195 degrees). Flipping would swap their heights but keep their
        // rotations, and the halves of the bolt would no longer line up.
        AddAsDrawn(Metric(ImprovedBonusType.Energy),
            new SpritePart(SpriteShape.Circle, new Rect(0.02f, 0.02f, 0.96f, 0.96f), Color.FromBytes(60, 70, 100)),
            new SpritePart(SpriteShape.Triangle, new Rect(0.4f, 0.12f, 0.36f, 0.44f), gold, Rotation: 15f),
            new SpritePart(SpriteShape.Triangle, new Rect(0.24f, 0.44f, 0.36f, 0.44f), gold, Rotation: 195f));
        Add(Metric(ImprovedBonusType.Capacity),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.16f, 0.84f, 0.3f), purple, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.16f, 0.42f, 0.68f, 0.4f), Color.FromBytes(190, 140, 245), CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.14f, 0.04f, 0.08f, 0.14f), navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.78f, 0.04f, 0.08f, 0.14f), navy));
        // Shaft and head overlap between 0.46 and 0.48, so the arrow has no seam.
        Add(Metric(ImprovedBonusType.ProfitBonus),
            new SpritePart(SpriteShape.Circle, new Rect(0.02f, 0.02f, 0.96f, 0.96f), green),
            new SpritePart(SpriteShape.Triangle, new Rect(0.24f, 0.46f, 0.52f, 0.36f), white),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.4f, 0.16f, 0.2f, 0.32f), white));
        // The red header shares the sheet's upper edge at 0.86, and the two pegs run from 0.8 to
        // 0.96 to stick out above it.
        Add(Metric(ImprovedBonusType.ProfitByPeriod),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.06f, 0.84f, 0.8f), white, CornerRadius: 0.12f),
            new SpritePart(SpriteShape.RoundedRectangle, new Rect(0.08f, 0.62f, 0.84f, 0.24f), red, CornerRadius: 0.3f),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.26f, 0.8f, 0.08f, 0.16f), navy),
            new SpritePart(SpriteShape.Rectangle, new Rect(0.66f, 0.8f, 0.08f, 0.16f), navy),
            new SpritePart(SpriteShape.Circle, new Rect(0.38f, 0.18f, 0.3f, 0.3f), gold));
        // Y counts from the top here, so the tip at 0.06 is above the round body. With the flip
        // the triangle would move to the bottom while still pointing up.
        AddAsDrawn(Metric(ImprovedBonusType.Water),
            new SpritePart(SpriteShape.Triangle, new Rect(0.26f, 0.06f, 0.48f, 0.5f), blue),
            new SpritePart(SpriteShape.Circle, new Rect(0.18f, 0.3f, 0.64f, 0.64f), blue),
            new SpritePart(SpriteShape.Circle, new Rect(0.32f, 0.56f, 0.14f, 0.14f), Color.FromBytes(220, 240, 255)));
    }

    /// <summary>The icon name of a bonus kind, as the metric data names it.</summary>
    public static string Metric(ImprovedBonusType type) => "icon.metric." + type.ToString().ToLowerInvariant();

    /// <summary>The icon if it is drawn, else the fallback.</summary>
    public static string? Resolve(string? icon, string? fallback) =>
        !string.IsNullOrEmpty(icon) && SpriteAtlas.Contains(icon) ? icon : fallback;

    /// <summary>An item's own icon, or the icon of its kind.</summary>
    public static string ForItem(ImprovedConfig config)
    {
        // The item's own icon wins as soon as the atlas holds it, so registering a new drawing
        // needs no change here.
        if (!string.IsNullOrEmpty(config.Icon) && SpriteAtlas.Contains(config.Icon))
            return config.Icon;
        // A null icon name makes this comparison false rather than failing, so such an item goes
        // on to its bonus kind. An undrawn "icon.room.x" becomes RoomLevel.
        if (config.Icon?.StartsWith("icon.room.", StringComparison.Ordinal) == true)
            return RoomLevel;
        if (config.Icon?.StartsWith("icon.place.", StringComparison.Ordinal) == true)
            return ServicePlace;
        // Not checked against the atlas: a new bonus kind needs its own entry in Register to have
        // a picture here.
        return Metric(config.BonusType);
    }

    /// <summary>
    /// Registers a composite whose parts are laid out from the bottom up; the atlas counts from the top, so the
    /// places are turned over (a triangle still points the way its rotation says).
    /// </summary>
    internal static void RegisterFromBottom(SpriteDefinition definition)
    {
        // The turned parts go into a new array, leaving the caller's definition as it was.
        var parts = new SpritePart[definition.Parts.Count];
        for (var i = 0; i < parts.Length; i++)
        {
            var area = definition.Parts[i].Area;
            // The height is subtracted too, because the edge that Y measures changes from the
            // lower to the upper one. A roof at Y 0.78 with height 0.18 lands at 1 - 0.78 - 0.18 =
            // 0.04.
            parts[i] = definition.Parts[i] with { Area = new Rect(area.X, 1f - area.Y - area.Height, area.Width, area.Height) };
        }
        // Name, shape and parts are what is carried over; anything else set on the given
        // definition does not reach the atlas.
        SpriteAtlas.Register(new SpriteDefinition(definition.Name, definition.Shape) { Parts = parts });
    }

    private static void Add(string name, params SpritePart[] parts) =>
        RegisterFromBottom(new SpriteDefinition(name, SpriteShape.Composite) { Parts = parts });

    /// <summary>
    /// For drawings whose areas already count from the top.
    /// </summary>
    private static void AddAsDrawn(string name, params SpritePart[] parts) =>
        SpriteAtlas.Register(new SpriteDefinition(name, SpriteShape.Composite) { Parts = parts });
}
