/*
 * Builds the strip of panels along the top of the canvas and exposes its displays and labels
 * through properties. Build has to run before the properties are read, since until then they hold
 * null despite their non-null types. For each panel Pill makes the backing and an empty label,
 * Icon adds the picture, and the matching display component is then given that label to work with.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.UI.Display;
using Tolv.Tools;
using Tolv.UI.Display;

namespace Game.Scenes;

/// <summary>The top bar: money, gems, energy, water and the world clock, each on a rounded panel with its icon.</summary>
internal sealed class TopBar
{
    private static readonly Color Panel = Color.FromBytes(20, 40, 70, 200);
    private static readonly Color Text = Color.FromBytes(255, 255, 255);
    /// <summary>
    /// A 96-unit panel with 22 units above and below it makes the bar 140 units tall.
    /// </summary>
    private const float Height = 96f;
    private const float Top = 22f;

    /// <summary>How far the bar reaches down from the top of the screen.</summary>
    public const float BarHeight = Height + Top * 2;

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

    public void Build(Transform canvas)
    {
        // Runs before the images that name the Icons sprites are built.
        Icons.Register();
        var safe = Ui.Fill("SafeArea", canvas);
        safe.GameObject.AddComponent<SafeAreaResolution>();
        // Both anchors sit on the parent's top edge and the pivot is at the top, so the bar spans
        // the safe area's width and hangs 140 units down.
        var bar = Ui.Rect("TopBar", safe, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, Height + Top * 2));
        var shade = Ui.Fill("Shade", bar);
        Ui.Image(shade, null, Color.FromBytes(10, 24, 44, 70));

        // Each panel starts 12 units after the one before ends: money covers 16 to 306, gems start
        // at 318. The clock ends at 1064, so a change to one width means moving the panels to its
        // right.
        var money = Pill(bar, "Money", 16, 290, out var moneyText);
        Icon(money, SpriteAtlas.Circle, Color.FromBytes(255, 200, 40), "$", Color.FromBytes(150, 96, 0));
        var gems = Pill(bar, "Gems", 318, 150, out var gemsText);
        Icon(gems, Icons.Gem, Color.White, null, Color.White);
        var energy = Pill(bar, "Energy", 480, 180, out var energyText);
        Icon(energy, Icons.Energy, Color.White, null, Color.White);
        var water = Pill(bar, "Water", 672, 180, out var waterText);
        Icon(water, Icons.Water, Color.White, null, Color.White);
        var clock = Pill(bar, "Clock", 864, 200, out var clockText);
        Icon(clock, Icons.Clock, Color.White, null, Color.White);

        GemsPanel = gems;
        MoneyLabel = moneyText;
        GemsLabel = gemsText;
        EnergyLabel = energyText;
        ClockLabel = clockText;
        // DoubleValueDisplay is given the label through a LabelText wrapper, while IntValueDisplay
        // below takes its label directly.
        var moneyValue = money.GameObject.AddComponent(new LabelText { Label = moneyText });
        var moneyDisplay = money.GameObject.AddComponent(new DoubleValueDisplay { TmpValue = moneyValue, RountToUp = 0 });
        var gemsDisplay = gems.GameObject.AddComponent(new IntValueDisplay { TmpValue = gemsText });
        // Sits on the bar rather than on a panel because it serves both the money and the gems.
        Currency = bar.GameObject.AddComponent(new GameCurrencyDisplay { MoneyDisplay = moneyDisplay, GemsDisplay = gemsDisplay });
        Energy = energy.GameObject.AddComponent(new BuildingEnergyDisplay { Text = energyText });
        Water = water.GameObject.AddComponent(new BuildingWaterDisplay { Text = waterText });
        Clock = clock.GameObject.AddComponent(new WorldTimeDisplay { TimeDisplay = clockText });
    }

    private static RectTransform Pill(RectTransform bar, string name, float x, float width, out Label text)
    {
        var pill = Ui.TopLeft(name, bar, x, Top, width, Height);
        Ui.Image(pill, SpriteAtlas.Rounded, Panel, raycast: true);
        // Keeps the text clear of the icon. On a 180-wide panel the label is 180 - 84 = 96 wide
        // and centred at 90 + 36 = 126, so it covers 78 to 174, while the icon ends at 12 + 64 =
        // 76.
        var label = Ui.Rect($"{name}.Text", pill, Vector2.Zero, Vector2.One, new Vector2(0.5f), new Vector2(36, 0), new Vector2(-84, 0));
        text = Ui.Label(label, "", 42, Text, TextAnchor.MiddleCenter, bold: true);
        // Long values (a four-digit energy use) shrink on one line rather than break onto a second.
        text.Wrap = false;
        text.BestFit = true;
        text.MinFontSize = 24;
        return pill;
    }

    private static void Icon(RectTransform pill, string sprite, Color color, string? glyph, Color glyphColor)
    {
        var icon = Ui.Rect("Icon", pill, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(64, 64));
        Ui.Image(icon, sprite, color);
        // A null glyph means the sprite is the whole picture; only the money coin has a character
        // drawn over it.
        if (glyph is null)
            return;
        var mark = Ui.Fill("Icon.Glyph", icon);
        Ui.Label(mark, glyph, 44, glyphColor, TextAnchor.MiddleCenter, bold: true);
    }
}
