/*
 * Shortens the change of a single coordinate or colour channel and the drawing of random numbers.
 * The transform setters read the whole vector, replace one component and assign the result back,
 * so the object itself moves. The Color and Vector3 versions only return a changed copy.
 */
using System.Numerics;
using Engine;

namespace Tolv.Common.Extensions;

public static class Extension
{
    public static void SetX(this Transform transform, float x) => transform.Position = transform.Position with { X = x };

    public static void SetY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };

    public static void SetZ(this Transform transform, float z) => transform.Position = transform.Position with { Z = z };

    public static void SetLocalX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition with { X = x };

    public static void SetLocalY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };

    public static void SetLocalZ(this Transform transform, float z) => transform.LocalPosition = transform.LocalPosition with { Z = z };

    public static void SetAnchoredY(this RectTransform transform, float y) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { Y = y };

    public static Color SetAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>
    /// Shares its name with the Transform version but moves nothing; a caller that drops the
    /// returned vector has changed nothing.
    /// </summary>
    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    /// <summary>Uniform in the closed range [X, Y].</summary>
    public static float GetRandom(this Vector2 range) => RandomSource.Range(range.X, range.Y);

    /// <summary>Uniform integer in [X, Y], both ends included.</summary>
    public static int GetRandom(this (int X, int Y) range) => RandomSource.Range(range.X, range.Y + 1);
}
