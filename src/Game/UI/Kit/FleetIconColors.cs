/*
 * Holds fixed opaque colours for drawing the car, component, service and fleet button icons, with
 * no logic beyond building each from bytes. IconPalette.Fleet defines the same names with the same
 * values as separate fields, so a change made here does not reach that group, nor the other way
 * round. The first fields are general tints; the later ones belong to particular cars, parts or
 * services.
 */
using Engine;

namespace Game.UI.Kit;

/// <summary>The colours of the drawn icons of the cars, their components, the services and the fleet's buttons.</summary>
internal static class FleetIconColors
{
    public static readonly Color Tire = Color.FromBytes(40, 42, 50);
    public static readonly Color Hub = Color.FromBytes(200, 206, 214);
    public static readonly Color Glass = Color.FromBytes(150, 200, 240);
    public static readonly Color White = Color.FromBytes(250, 252, 255);
    public static readonly Color Gold = Color.FromBytes(255, 196, 40);
    public static readonly Color Blue = Color.FromBytes(60, 140, 230);
    public static readonly Color Green = Color.FromBytes(60, 178, 90);
    public static readonly Color Steel = Color.FromBytes(120, 128, 145);
    public static readonly Color Red = Color.FromBytes(230, 80, 70);

    /// <summary>
    /// The car bodies differ clearly in hue or brightness, which keeps the types apart at icon
    /// size; a new one should not come close to an existing one.
    /// </summary>
    public static readonly Color PlainCar = Color.FromBytes(120, 140, 170);
    public static readonly Color Hatchback = Color.FromBytes(230, 72, 72);
    public static readonly Color Sedan = Color.FromBytes(60, 120, 230);
    public static readonly Color Suv = Color.FromBytes(60, 170, 120);
    public static readonly Color Coupe = Color.FromBytes(250, 190, 40);
    public static readonly Color Limousine = Color.FromBytes(50, 54, 66);
    public static readonly Color Pickup = Color.FromBytes(250, 130, 40);
    /// <summary>
    /// A darker shade of the pickup's orange, so the bed stands out from the body; change the two
    /// together.
    /// </summary>
    public static readonly Color PickupBed = Color.FromBytes(200, 100, 30);
    public static readonly Color HeadLight = Color.FromBytes(255, 240, 170);
    /// <summary>
    /// About three quarters of Steel in each channel: 120 becomes 90 and 128 becomes 96.
    /// </summary>
    public static readonly Color SteelDark = Color.FromBytes(90, 96, 110);
    public static readonly Color Seat = Color.FromBytes(170, 100, 60);
    /// <summary>
    /// Seat raised by 20, 16 and 10, a small step that reads as the same material.
    /// </summary>
    public static readonly Color SeatLight = Color.FromBytes(190, 116, 70);
    public static readonly Color ChildSeat = Color.FromBytes(240, 110, 150);
    public static readonly Color Skin = Color.FromBytes(255, 214, 170);
    public static readonly Color Wax = Color.FromBytes(255, 226, 120);
    public static readonly Color WaxRim = Color.FromBytes(220, 170, 40);
    public static readonly Color Mint = Color.FromBytes(120, 220, 140);
    public static readonly Color Cloud = Color.FromBytes(200, 214, 230);
    public static readonly Color CloudLight = Color.FromBytes(220, 230, 244);
    public static readonly Color Leather = Color.FromBytes(150, 86, 50);
    public static readonly Color LeatherLight = Color.FromBytes(190, 120, 70);
    public static readonly Color Beam = Color.FromBytes(255, 236, 150);
    public static readonly Color Ceramic = Color.FromBytes(150, 220, 250);
    public static readonly Color Aroma = Color.FromBytes(200, 120, 220);
    /// <summary>
    /// Aroma raised by 20, 30 and 20, keeping the hue.
    /// </summary>
    public static readonly Color AromaLight = Color.FromBytes(220, 150, 240);
    public static readonly Color Chrome = Color.FromBytes(200, 210, 224);
}
