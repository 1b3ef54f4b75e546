using Engine;

namespace Game.UI.Kit;

/// <summary>The colours the icons are painted in, where they are not one of the interface's own.</summary>
public static class IconPalette
{
    /// <summary>The top bar's energy, water, clock and gem.</summary>
    public static class TopBar
    {
        public static readonly Color Energy = Color.FromBytes(255, 222, 60);
        public static readonly Color Water = Color.FromBytes(80, 170, 255);
        public static readonly Color WaterShine = Color.FromBytes(220, 240, 255);
        public static readonly Color ClockFace = Color.FromBytes(245, 245, 252);
        public static readonly Color ClockHands = Color.FromBytes(30, 50, 80);
        public static readonly Color ClockRim = UiTheme.BadgeStripe;
        public static readonly Color Gem = Color.FromBytes(90, 220, 255);
        public static readonly Color GemShine = Color.FromBytes(220, 250, 255);
    }

    /// <summary>The tutorial's pointing hand and its advisor, Mia.</summary>
    public static class Tutorial
    {
        public static readonly Color Outline = Color.FromBytes(28, 46, 78);
        public static readonly Color Glove = Color.FromBytes(255, 255, 255);
        public static readonly Color Cuff = UiTheme.Accent;
        public static readonly Color Knuckle = Color.FromBytes(200, 210, 226);
        public static readonly Color Sky = Color.FromBytes(120, 196, 244);
        public static readonly Color Bubble = Color.FromBytes(200, 234, 255, 200);
        public static readonly Color Overall = UiTheme.AccentDeep;
        public static readonly Color Badge = UiTheme.Coin;
        public static readonly Color Face = Color.FromBytes(255, 214, 170);
        public static readonly Color Hair = Color.FromBytes(120, 70, 40);
        public static readonly Color Cap = Color.FromBytes(230, 80, 70);
        public static readonly Color Ink = Color.FromBytes(40, 40, 56);
        public static readonly Color Cheek = Color.FromBytes(250, 150, 140, 160);
    }

    /// <summary>The game's own icon: a red car under foam on a sky-blue tile.</summary>
    public static class App
    {
        public static readonly Color Sky = Color.FromBytes(52, 166, 228);
        public static readonly Color Deep = Color.FromBytes(30, 118, 196);
        public static readonly Color Body = Color.FromBytes(236, 72, 64);
        public static readonly Color Shade = Color.FromBytes(196, 48, 48);
        public static readonly Color Glass = Color.FromBytes(204, 236, 255);
        public static readonly Color Tyre = Color.FromBytes(36, 42, 58);
        public static readonly Color Hub = Color.FromBytes(206, 212, 222);
        public static readonly Color Foam = Color.FromBytes(255, 255, 255);
        public static readonly Color Rim = Color.FromBytes(170, 220, 250);
    }
}
