using System.Numerics;
using Engine;

namespace Game.UI.Kit;

/// <summary>The interface's colours and type sizes, shared by the windows built from layout groups.</summary>
public static class UiTheme
{
    public static readonly Color Panel = Color.FromBytes(246, 249, 255);
    public static readonly Color Row = Color.FromBytes(226, 236, 248);
    public static readonly Color Ink = Color.FromBytes(28, 52, 88);
    public static readonly Color InkSoft = Color.FromBytes(28, 52, 88, 160);
    public static readonly Color Accent = Color.FromBytes(36, 150, 220);
    public static readonly Color Positive = Color.FromBytes(84, 196, 110);
    public static readonly Color Danger = Color.FromBytes(236, 84, 84);
    public static readonly Color Muted = Color.FromBytes(176, 186, 200);
    public static readonly Color Quiet = Color.FromBytes(120, 134, 156);
    public static readonly Color KeyCap = Color.FromBytes(40, 64, 104);
    public static readonly Color OnAccent = Color.White;

    /// <summary>The dark glass behind texts that stand on the street.</summary>
    public static readonly Color Hud = Color.FromBytes(20, 40, 70, 200);

    /// <summary>Texts and icons on the dark glass.</summary>
    public static readonly Color OnHud = Color.White;

    /// <summary>The glass behind a room's name over its door, a little lighter than the bar's.</summary>
    public static readonly Color StreetSign = Color.FromBytes(20, 40, 70, 190);

    /// <summary>The build timers over the sites: their glass and the stripe under the time.</summary>
    public static readonly Color BadgePanel = Color.FromBytes(20, 40, 70, 215);
    public static readonly Color BadgeStripe = Color.FromBytes(255, 196, 60);

    /// <summary>The band that tells the player a save could not be read or written.</summary>
    public static readonly Color Warning = Color.FromBytes(150, 40, 40, 235);

    /// <summary>The statistics' lines: money, washes, visitors.</summary>
    public static readonly Color MoneyLine = Color.FromBytes(60, 170, 90);
    public static readonly Color WashLine = Accent;
    public static readonly Color VisitorLine = Color.FromBytes(240, 140, 40);

    /// <summary>The portrait size every canvas is laid out at before it is scaled to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>How far the top bar reaches down from the top of the canvas.</summary>
    public const float TopBarHeight = 140f;

    /// <summary>The side columns: their distance from the edges, their width and the gap between their buttons.</summary>
    public const float SideMargin = 16f;
    public const float SideColumnWidth = 180f;
    public const float SideSpacing = 24f;

    public const float TitleSize = 66f;
    public const float BodySize = 44f;
    public const float SmallSize = 36f;
    public const float RowHeight = 100f;
    public const float Spacing = 16f;
    public const float Padding = 40f;
}
