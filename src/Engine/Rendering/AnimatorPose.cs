using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// The pose an animator builds for its parts in one frame: each part starts from its rest pose, motions add to it,
/// and only what differs from the part's current local pose is written back, so a still part costs no transform work.
/// </summary>
public sealed class AnimatorPose
{
    private Transform[] _parts = [];
    private Vector3[] _restPosition = [];
    private Quaternion[] _restRotation = [];
    private Vector3[] _restScale = [];
    private Vector3[] _position = [];
    private Quaternion[] _rotation = [];
    private Vector3[] _scale = [];
    private int _count;
    // Between Begin and Commit: the pose arrays hold a frame's additions rather than the rest pose.
    private bool _open;

    public int Count => _count;

    /// <summary>Takes the part's current local pose as its rest pose; a part already known is kept.</summary>
    public void AddPart(Transform part)
    {
        if (IndexOf(part) >= 0) return;
        if (_count == _parts.Length)
        {
            var size = Math.Max(4, _count * 2);
            Array.Resize(ref _parts, size);
            Array.Resize(ref _restPosition, size);
            Array.Resize(ref _restRotation, size);
            Array.Resize(ref _restScale, size);
            Array.Resize(ref _position, size);
            Array.Resize(ref _rotation, size);
            Array.Resize(ref _scale, size);
        }
        _parts[_count] = part;
        _restPosition[_count] = _position[_count] = part.LocalPosition;
        _restRotation[_count] = _rotation[_count] = part.LocalRotation;
        _restScale[_count] = _scale[_count] = part.LocalScale;
        _count++;
    }

    /// <summary>Starts a frame's pose from the rest pose.</summary>
    public void Begin()
    {
        // Commit leaves each part at rest as it writes it, so only a pose that was never committed is copied back.
        if (_open) CopyRest();
        _open = true;
    }

    private void CopyRest()
    {
        // Spans copy these few structs straight; Array.Copy first checks the arrays' types each call.
        _restPosition.AsSpan(0, _count).CopyTo(_position);
        _restRotation.AsSpan(0, _count).CopyTo(_rotation);
        _restScale.AsSpan(0, _count).CopyTo(_scale);
    }

    public void AddRotation(Transform part, Vector3 eulerDegrees, float weight)
    {
        if (weight <= 0f) return;
        var i = IndexOf(part);
        if (i < 0) return;
        var degrees = eulerDegrees * weight;
        // A swing about X alone (legs, arms) needs one sine, not the three of a full Euler turn.
        _rotation[i] *= degrees.Y == 0f && degrees.Z == 0f
            ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees.X * MathUtil.Deg2Rad)
            : MathUtil.Euler(degrees);
    }

    /// <summary>
    /// Swings one part forward and the other back by the same angle about their local X (a pair of legs or arms):
    /// the same as two <see cref="AddRotation"/> calls of opposite angles, with one sine and cosine for both.
    /// </summary>
    public void AddSwing(Transform? forward, Transform? back, float degrees, float weight)
    {
        if (weight <= 0f) return;
        var (s, c) = MathF.SinCos(degrees * weight * MathUtil.Deg2Rad * 0.5f);
        if (forward is not null && IndexOf(forward) is var f and >= 0) _rotation[f] *= new Quaternion(s, 0f * s, 0f * s, c);
        if (back is not null && IndexOf(back) is var b and >= 0) _rotation[b] *= new Quaternion(-s, 0f * -s, 0f * -s, c);
    }

    public void AddPosition(Transform part, Vector3 offset, float weight)
    {
        if (weight <= 0f) return;
        var i = IndexOf(part);
        if (i >= 0) _position[i] += offset * weight;
    }

    public void MultiplyScale(Transform part, float factor)
    {
        var i = IndexOf(part);
        if (i >= 0) _scale[i] *= factor;
    }

    /// <summary>Writes the frame's pose to the parts, touching only the values that changed.</summary>
    public void Commit()
    {
        for (var i = 0; i < _count; i++)
        {
            var part = _parts[i];
            var position = _position[i];
            var rotation = Quaternion.Normalize(_rotation[i]);
            var scale = _scale[i];
            _position[i] = _restPosition[i];
            _rotation[i] = _restRotation[i];
            _scale[i] = _restScale[i];
            if (part.IsDestroyed) continue;
            // One write and one dirtying for the part, and the rotation is not made unit length a second time.
            if (part.LocalPosition != position || part.LocalRotation != rotation || part.LocalScale != scale)
                part.SetLocalPose(position, rotation, scale);
        }
        _open = false;
    }

    /// <summary>Puts every part back at its rest pose.</summary>
    public void Restore()
    {
        Begin();
        Commit();
    }

    private int IndexOf(Transform part)
    {
        for (var i = 0; i < _count; i++)
            if (ReferenceEquals(_parts[i], part)) return i;
        return -1;
    }
}
