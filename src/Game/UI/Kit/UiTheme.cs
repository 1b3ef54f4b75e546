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

    /// <summary>The accent's shade: the loading bar's track and the advisor's overall.</summary>
    public static readonly Color AccentDeep = Color.FromBytes(22, 104, 178);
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

    /// <summary>The money a car wash earns, rising over it.</summary>
    public static readonly Color MoneyPopup = Color.FromBytes(255, 222, 70);

    /// <summary>The loading screen on the accent: its glow, bubbles, badge, shine and the texts under the title.</summary>
    public static readonly Color SplashGlow = Color.FromBytes(70, 176, 236);
    public static readonly Color SplashBubble = Color.FromBytes(235, 248, 255, 150);
    public static readonly Color SplashPaper = Color.FromBytes(250, 252, 255);
    public static readonly Color SplashShine = Color.FromBytes(250, 252, 255, 210);
    public static readonly Color SplashMist = Color.FromBytes(214, 238, 255);

    /// <summary>The dark veil over the game while an ad loads.</summary>
    public static readonly Color AdsOverlay = Color.FromBytes(8, 30, 52, 200);

    /// <summary>The store's orange, on its button and its window.</summary>
    public static readonly Color StoreAccent = Color.FromBytes(250, 150, 40);

    /// <summary>The violet of offers and the income bonus, and its deeper shade behind a badge.</summary>
    public static readonly Color OfferAccent = Color.FromBytes(128, 92, 220);
    public static readonly Color OfferAccentDeep = Color.FromBytes(96, 64, 190);

    /// <summary>Captions beside the store's figures, and the green of a figure that is a gain.</summary>
    public static readonly Color Caption = Color.FromBytes(96, 116, 146);
    public static readonly Color PositiveInk = Color.FromBytes(40, 150, 70);

    /// <summary>The money bonus coin and its dollar sign.</summary>
    public static readonly Color Coin = Color.FromBytes(255, 200, 40);
    public static readonly Color CoinInk = Color.FromBytes(150, 96, 0);

    /// <summary>Body text and a quiet line on a window's panel.</summary>
    public static readonly Color InkBody = Ink.WithAlpha(0.85f);
    public static readonly Color InkIdle = Ink.WithAlpha(0.7f);

    /// <summary>The pale ring of a round side button, the glass rows on a card, the glow behind a pack and soft text on a coloured card.</summary>
    public static readonly Color Ring = Color.White.WithAlpha(0.7f);
    public static readonly Color Glass = Color.White.WithAlpha(0.7f);
    public static readonly Color Glow = Color.White.WithAlpha(0.85f);
    public static readonly Color OnAccentSoft = Color.White.WithAlpha(0.9f);

    /// <summary>The game windows' family: the blue title band, their text, captions, tiles and the go button.</summary>
    public static readonly Color Header = Color.FromBytes(36, 104, 196);
    public static readonly Color Text = Color.FromBytes(38, 48, 66);
    public static readonly Color TextMuted = Color.FromBytes(96, 108, 128);
    public static readonly Color Tile = Color.FromBytes(226, 234, 246);
    public static readonly Color Go = Color.FromBytes(60, 178, 90);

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
