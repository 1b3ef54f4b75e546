/*
 * Rotates a set of transforms each frame while IsRunning is set from outside.
 */
using System.Numerics;
using Engine;

namespace Game.Decor;

/// <summary>Turns its parts about their own axis while it is running.</summary>
public class Spinner : Behaviour
{
    private Transform[] _parts = [];
    /// <summary>
    /// Must have unit length, as CreateFromAxisAngle expects.
    /// </summary>
    private Vector3 _axis = Vector3.UnitY;
    private float _degreesPerSecond = 240f;

    public Transform[] Parts { init => _parts = value; }
    public Vector3 Axis { init => _axis = value; }
    public float DegreesPerSecond { init => _degreesPerSecond = value; }

    public bool IsRunning { get; set; }

    protected override void Update()
    {
        if (!IsRunning)
            return;
        // Scaling by frame time keeps the speed independent of frame rate: 240 degrees per second
        // over 0.02 s is 4.8 degrees, about 0.084 radians.
        var turn = Quaternion.CreateFromAxisAngle(_axis, _degreesPerSecond * Engine.Time.DeltaTime * MathF.PI / 180f);
        foreach (var part in _parts)
            part.LocalRotation = part.LocalRotation * turn;
    }
}
