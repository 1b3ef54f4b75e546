using System.Numerics;

namespace Engine.UI;

/// <summary>Projects world points to the screen; the camera satisfies it.</summary>
public interface IWorldToScreen
{
    /// <summary>Screen pixels (bottom-left origin, y up) in x and y; z is the distance in front of the camera (not positive: behind).</summary>
    Vector3 WorldToScreenPoint(Vector3 worldPoint);
}
