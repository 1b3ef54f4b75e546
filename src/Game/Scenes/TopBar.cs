using System.Numerics;
using Engine;
using Engine.UI;
using Game.Building;
using Game.UI.Display;
using Tolv.Tools;
using Tolv.UI.Display;
using Game.UI.Kit;
using Game.UI;

namespace Game.Scenes;

/// <summary>The top bar: money, gems, energy, water and the world clock, each on a rounded panel with its icon.</summary>
internal sealed class TopBar
{
    private const float Height = 96f;
    private const float Top = (UiTheme.TopBarHeight - Height) / 2;
    private const float Gap = 8f;
    private const float IconSize = 58f;
    private const float IconRight = 10f + IconSize;

    /// <summary>Energy and water shrink no further than this (at 540 px wide, half of it in pixels): four digits over four fit.</summary>
    public const float UtilityMinFontSize = 28f;

    /// <summary>How far the bar reaches down from the top of the screen.</summary>
    public const float BarHeight = UiTheme.TopBarHeight;

    public GameCurrencyDisplay Currency { get; private set; } = null!;
    public BuildingEnergyDisplay Energy { get; private set; } = null!;
    public BuildingWaterDisplay Water { get; private set; } = null!;
    public WorldTimeDisplay Clock { get; private set; } = null!;

    /// <summary>The gems' panel, which leads to the store.</summary>
    public RectTransform GemsPanel { get; private set; } = null!;

    public Label MoneyLabel { get; private set; } = null!;
    public Label GemsLabel { get; private set; } = null!;
    public Label EnergyLabel { get; private set; } = null!;
    public Label ClockLabel { get; private set; } = null!;

    public void Build(SceneParts parts, Transform canvas)
    {
        Icons.Register();
        var safe = Ui.Fill("SafeArea", canvas);
        safe.GameObject.AddComponent<SafeAreaResolution>();
        var bar = Ui.Rect("TopBar", safe, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, Height + Top * 2));
        var shade = Ui.Fill("Shade", bar);
        Ui.Image(shade, null, UiTheme.TopBarShade);

        // The pills in one row; energy and water get the room a three- or four-digit "used/generated" needs. A canvas
        // narrower than the row (a large interface size) shrinks the whole row.
        var fit = Ui.Rect("Fit", bar, Vector2.Zero, Vector2.One, new Vector2(0, 1), Vector2.Zero, Vector2.Zero);
        var row = Ui.Rect("Pills", fit, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(UiTheme.ReferenceResolution.X, UiTheme.TopBarHeight));
        row.GameObject.AddComponent(new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize });
        fit.GameObject.AddComponent(new ShrinkToFit { Content = row });
        row.GameObject.AddComponent(new HorizontalLayoutGroup
        {
            Padding = new RectOffset(Gap + 4, Gap + 4, Top, Top),
            Spacing = Gap,
            ChildAlignment = TextAnchor.MiddleLeft,
            ChildForceExpandWidth = false,
            ChildForceExpandHeight = false,
        });
        var money = Pill(row, "Money", 236, out var moneyText);
        Icon(money, SpriteAtlas.Circle, UiTheme.Coin, "$", UiTheme.CoinInk);
        var gems = Pill(row, "Gems", 140, out var gemsText);
        Icon(gems, Icons.Gem, UiTheme.OnAccent, null, UiTheme.OnAccent);
        var energy = Pill(row, "Energy", 236, out var energyText);
        Icon(energy, Icons.Energy, UiTheme.OnAccent, null, UiTheme.OnAccent);
        var water = Pill(row, "Water", 236, out var waterText);
        Icon(water, Icons.Water, UiTheme.OnAccent, null, UiTheme.OnAccent);
        var clock = Pill(row, "Clock", 176, out var clockText);
        Icon(clock, Icons.Clock, UiTheme.OnAccent, null, UiTheme.OnAccent);
        foreach (var utility in new[] { energyText, waterText })
        {
            utility.RichText = true;
            utility.MinFontSize = UtilityMinFontSize;
        }

        GemsPanel = gems;
        MoneyLabel = moneyText;
        GemsLabel = gemsText;
        EnergyLabel = energyText;
        ClockLabel = clockText;
        var moneyValue = money.GameObject.AddComponent(new LabelText { Label = moneyText });
        var moneyDisplay = money.GameObject.AddComponent(new DoubleValueDisplay { TmpValue = moneyValue, RountToUp = 0 });
        var gemsDisplay = gems.GameObject.AddComponent(new IntValueDisplay { TmpValue = gemsText });
        Currency = bar.GameObject.AddComponent(new GameCurrencyDisplay { MoneyDisplay = moneyDisplay, GemsDisplay = gemsDisplay });
        Energy = energy.GameObject.AddComponent(new BuildingEnergyDisplay { Text = energyText });
        Water = water.GameObject.AddComponent(new BuildingWaterDisplay { Text = waterText });
        Clock = clock.GameObject.AddComponent(new WorldTimeDisplay { TimeDisplay = clockText });
        parts.Add(this, [Currency, Energy, Water], [Clock]);
    }

    private static RectTransform Pill(RectTransform row, string name, float width, out Label text)
    {
        var pill = Ui.Rect(name, row, new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(width, Height));
        Ui.Image(pill, SpriteAtlas.Rounded, UiTheme.Hud, raycast: true);
        // From the icon's right edge to just inside the pill's.
        var label = Ui.Rect($"{name}.Text", pill, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2((IconRight - 8) / 2f, 0), new Vector2(-(IconRight + 8), 0));
        // Long values shrink on one line rather than break onto a second.
        text = LabelFit.Shrinking(Ui.Label(label, "", 42, UiTheme.OnAccent, TextAnchor.MiddleCenter, bold: true), 24);
        return pill;
    }

    private static void Icon(RectTransform pill, string sprite, Color color, string? glyph, Color glyphColor)
    {
        var icon = Ui.Rect("Icon", pill, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(IconRight - IconSize, 0), new Vector2(IconSize, IconSize));
        Ui.Image(icon, sprite, color);
        if (glyph is null)
            return;
        var mark = Ui.Fill("Icon.Glyph", icon);
        Ui.Label(mark, glyph, 44, glyphColor, TextAnchor.MiddleCenter, bold: true);
    }
}
