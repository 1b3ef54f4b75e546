using System.Numerics;
using Engine;

namespace Game.CameraControl;

/// <summary>Where the camera flies to look at an object, and how close it zooms.</summary>
public class CameraTargetPoint : Behaviour
{
    private int _size = 10;

    /// <summary>The orthographic size to zoom to.</summary>
    public int Size { get => _size; init => _size = value; }

    public Vector3 Position => Transform.Position;
}
