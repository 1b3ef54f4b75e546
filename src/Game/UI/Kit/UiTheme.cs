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

    /// <summary>The green of a figure that is a gain.</summary>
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
    public static readonly Color WindowTile = Color.FromBytes(226, 234, 246);
    public static readonly Color Go = Color.FromBytes(60, 178, 90);

    /// <summary>Text that says less than the ink beside it: a caption beside a figure, a finished group, a hint.</summary>
    public static readonly Color InkMuted = Color.FromBytes(96, 116, 146);

    /// <summary>A white card on a row, holding a reward or a picture.</summary>
    public static readonly Color Tile = Color.White;

    /// <summary>A progress bar: the track and what is done.</summary>
    public static readonly Color BarTrack = Color.FromBytes(198, 212, 230);
    public static readonly Color BarFill = Color.FromBytes(64, 170, 236);

    /// <summary>The red dot that says something waits for the player.</summary>
    public static readonly Color Marker = Color.FromBytes(236, 70, 70);

    /// <summary>The missions: their window's band, their side button, and the clip of the clipboard icon.</summary>
    public static readonly Color MissionsAccent = Color.FromBytes(242, 142, 36);
    public static readonly Color MissionsButton = Color.FromBytes(236, 120, 48);
    public static readonly Color MissionsClip = Color.FromBytes(255, 196, 60);

    /// <summary>The welcome-back window: its ink, the ad's button, the gems' button and the bar of the time away.</summary>
    public static readonly Color WelcomeInk = Color.FromBytes(28, 48, 78);
    public static readonly Color Watch = Color.FromBytes(60, 184, 96);
    public static readonly Color GemButton = Color.FromBytes(140, 92, 230);
    public static readonly Color AwayTrack = Color.FromBytes(220, 228, 240);

    /// <summary>The night over the car wash in the welcome-back window.</summary>
    public static readonly Color NightSky = Color.FromBytes(34, 44, 96);
    public static readonly Color NightLow = Color.FromBytes(62, 70, 140);
    public static readonly Color NightGround = Color.FromBytes(46, 54, 82);
    public static readonly Color NightLight = Color.FromBytes(250, 252, 255);
    public static readonly Color Moon = Color.FromBytes(255, 236, 160);
    public static readonly Color WashWall = Color.FromBytes(210, 226, 246);
    public static readonly Color WashBay = Color.FromBytes(40, 58, 98);

    /// <summary>The tutorial's talking panel: its paper, shadow, the stripe behind the advisor, its text and the page arrow; and the dim that holds taps while it talks.</summary>
    public static readonly Color TutorialPaper = Color.FromBytes(252, 253, 255);
    public static readonly Color TutorialShadow = Color.FromBytes(10, 24, 48, 90);
    public static readonly Color TutorialStripe = Color.FromBytes(226, 240, 252);
    public static readonly Color TutorialInk = Color.FromBytes(30, 44, 70);
    public static readonly Color TutorialMuted = Color.FromBytes(110, 128, 156);
    public static readonly Color TutorialArrow = Color.FromBytes(22, 104, 178);
    public static readonly Color TutorialBlock = Color.FromBytes(8, 16, 30, 70);

    /// <summary>The shade behind the top bar's pills.</summary>
    public static readonly Color TopBarShade = Color.FromBytes(10, 24, 44, 70);

    /// <summary>The purple of a gem price, a button that cannot be pressed, and a warning's colours.</summary>
    public static readonly Color GemBuy = Color.FromBytes(150, 90, 220);
    public static readonly Color Unavailable = Color.FromBytes(170, 176, 188);
    public static readonly Color WarningBack = Color.FromBytes(255, 228, 222);
    public static readonly Color WarningInk = Color.FromBytes(190, 50, 40);

    /// <summary>The fleet's windows and side buttons: each place a car can go has its colour.</summary>
    public static readonly Color Fleet = Color.FromBytes(40, 120, 220);
    public static readonly Color CarShop = Color.FromBytes(60, 170, 90);
    public static readonly Color RentalOffice = Color.FromBytes(30, 160, 170);
    public static readonly Color PutUpForSale = Color.FromBytes(240, 150, 40);
    public static readonly Color Sell = Color.FromBytes(226, 84, 72);
    public static readonly Color CarList = Color.FromBytes(232, 238, 247);
    public static readonly Color LevelBadge = Color.FromBytes(30, 48, 80);
    public static readonly Color MaxLevel = Color.FromBytes(255, 214, 90);

    /// <summary>The portrait size every canvas is laid out at before it is scaled to the window.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080, 1920);

    /// <summary>How far the top bar reaches down from the top of the canvas.</summary>
    public const float TopBarHeight = 140f;

    /// <summary>The side columns: their distance from the edges, their width and the gap between their buttons.</summary>
    public const float SideMargin = 16f;
    public const float SideColumnWidth = 180f;
    public const float SideSpacing = 24f;
    public const float SideButtonSize = 112f;

    /// <summary>The caption under a side button: wider than the button, hanging under it.</summary>
    public const float SideCaptionWidth = 140f;
    public const float SideCaptionHeight = 44f;
    public const float SideCaptionGap = 6f;

    public const float TitleSize = 66f;
    public const float BodySize = 44f;
    public const float SmallSize = 36f;
    public const float RowHeight = 100f;
    public const float Spacing = 16f;
    public const float Padding = 40f;

    /// <summary>The least room a window's panel keeps from the edges of the screen.</summary>
    public const float WindowMargin = 24f;

    /// <summary>The building, box and room windows: their chips, the ad button, the improvement bar and the chosen item's ring.</summary>
    public static readonly Color Chip = Color.FromBytes(240, 243, 250);
    public static readonly Color Ad = Color.FromBytes(240, 150, 40);
    public static readonly Color Progress = Color.FromBytes(255, 186, 40);
    public static readonly Color SelectedRing = Color.FromBytes(255, 186, 40, 120);
}
