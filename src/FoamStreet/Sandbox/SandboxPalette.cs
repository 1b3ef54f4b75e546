/*
 * Holds the colours that the sandbox's builders read, so one edit here recolours each model that
 * shares the entry. Channels are given as bytes from 0 to 255, unlike the float channels that the
 * scene passes to the Color constructor. The fields are read-only and set once, when the class is
 * initialised.
 */
using Engine;

namespace FoamStreet.Sandbox;

/// <summary>The sandbox street's colours: soft, sunny, a little toy-like.</summary>
internal static class SandboxPalette
{
    public static readonly Color Grass = Color.FromBytes(126, 186, 104);
    public static readonly Color Road = Color.FromBytes(84, 90, 102);
    public static readonly Color RoadLine = Color.FromBytes(245, 240, 220);
    /// <summary>
    /// Shared by both pavements and the car wash's floor, so the two stay matched.
    /// </summary>
    public static readonly Color Sidewalk = Color.FromBytes(206, 202, 196);
    public static readonly Color Curb = Color.FromBytes(170, 166, 160);
    public static readonly Color WashWall = Color.FromBytes(236, 244, 250);
    /// <summary>
    /// Colours the wash's roof, stripes and bristles, and also the blue car in traffic.
    /// </summary>
    public static readonly Color WashBlue = Color.FromBytes(64, 150, 226);
    public static readonly Color WashDark = Color.FromBytes(40, 92, 160);
    public static readonly Color Cafe = Color.FromBytes(244, 196, 120);
    /// <summary>
    /// Reaches beyond the roof: the awning, the waiter's figure and two of the planter's three
    /// flowers take it too.
    /// </summary>
    public static readonly Color CafeRoof = Color.FromBytes(214, 104, 84);
    public static readonly Color Shop = Color.FromBytes(186, 160, 220);
    public static readonly Color ShopRoof = Color.FromBytes(110, 88, 160);
    public static readonly Color Window = Color.FromBytes(150, 206, 236);
    public static readonly Color Door = Color.FromBytes(120, 84, 60);
    /// <summary>
    /// Doubles as the soil in the planter.
    /// </summary>
    public static readonly Color Trunk = Color.FromBytes(132, 94, 64);
    public static readonly Color Leaves = Color.FromBytes(76, 150, 86);
    public static readonly Color LeavesLight = Color.FromBytes(110, 176, 92);
    public static readonly Color Lamp = Color.FromBytes(70, 74, 84);
    public static readonly Color LampLight = Color.FromBytes(255, 236, 170);
    public static readonly Color CarRed = Color.FromBytes(226, 76, 70);
    public static readonly Color CarYellow = Color.FromBytes(246, 196, 64);
    public static readonly Color Glass = Color.FromBytes(170, 214, 236);
    public static readonly Color Tyre = Color.FromBytes(44, 44, 50);
    public static readonly Color Skin = Color.FromBytes(240, 196, 160);
    public static readonly Color Shirt = Color.FromBytes(70, 140, 210);
    public static readonly Color Trousers = Color.FromBytes(60, 64, 84);
    public static readonly Color Hair = Color.FromBytes(90, 60, 40);
    public static readonly Color Money = Color.FromBytes(120, 210, 110);
    /// <summary>
    /// The money burst starts at this colour and ends at CoinDark, so the two are best tuned
    /// together.
    /// </summary>
    public static readonly Color Coin = Color.FromBytes(255, 214, 64);
    public static readonly Color CoinDark = Color.FromBytes(232, 160, 40);
    public static readonly Color Obstacle = Color.FromBytes(230, 150, 70);
    /// <summary>
    /// Used as the camera's background, so it shows wherever no geometry is drawn.
    /// </summary>
    public static readonly Color Sky = Color.FromBytes(150, 200, 226);
}
