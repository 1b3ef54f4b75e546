using System.Numerics;

namespace Game.CameraControl;

/// <summary>How the street is framed: where the camera looks from, and how much it shows of what it flies to.</summary>
public static class CameraFraming
{
    /// <summary>Where the camera looks from, relative to what it looks at.</summary>
    public static readonly Vector3 Offset = new(22f, 44f, 40f);

    /// <summary>How much the camera shows around a car wash, a box, a room and a place in a room it flies to.</summary>
    public const int CarWashSize = 14;
    public const int BoxSize = 9;
    public const int RoomSize = 11;
    public const int PlaceSize = 8;

    /// <summary>The tap block of a room in the room's own space: the building stands from its street wall inwards.</summary>
    public static readonly Vector3 RoomTapCenter = new(4f, 1.4f, 0f);
    public static readonly Vector3 RoomTapSize = new(8f, 2.8f, 10f);
}
