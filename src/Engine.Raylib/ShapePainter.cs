/*
 * Turns a sprite definition into coloured, textured triangles. Paint rejects empty work, stores
 * the plane and the texture rectangle in fields, opens a triangle batch with Begin, lets
 * PaintShape choose a routine for the shape, and closes the batch with End. The routines break
 * their outlines into Tri and Quad calls, and Vertex reads the stored fields to derive texture
 * coordinates and to map each point through the plane. Since those fields and the angle buffer
 * belong to the instance, one Paint must finish before another starts.
 */
using System.Numerics;
using Engine.UI;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Paints the atlas's sprite shapes as triangles through rlgl, for the canvas and for world sprites alike:
/// rectangles, rounded rectangles, circles, rings, triangles, diamonds, textures and composed icons, whole or
/// radially filled. Every vertex carries texture coordinates from its place in the sprite's rectangle, so a
/// texture follows any shape. Coordinates are plane units, y down.
/// </summary>
internal sealed class ShapePainter(TextureCache textures, DrawCounter counter)
{
    private const int CircleSegments = 40;
    private const float FullTurn = MathF.Tau;

    private PaintPlane _plane;
    private Rect _uvRect;
    private RColor _color;
    /// <summary>
    /// Scratch for RectangleSweep, reused so that a call allocates nothing; at most six entries are
    /// filled: the start, four corners and the end.
    /// </summary>
    private readonly float[] _angles = new float[8];

    /// <summary>A radial sweep: start angle (radians, 0 at the top, clockwise positive) and signed extent.</summary>
    public readonly record struct Sweep(float Start, float Extent)
    {
        public static readonly Sweep Whole = new(0f, FullTurn);
        /// <summary>
        /// The absolute value lets a full counter-clockwise turn count too, and the tolerance
        /// absorbs rounding in the extent.
        /// </summary>
        public bool IsWhole => MathF.Abs(Extent) >= FullTurn - 1e-4f;
    }

    /// <summary>The sweep of a radial fill: origin 0 bottom, 1 right, 2 top, 3 left.</summary>
    public static Sweep Radial(int origin, float amount, bool clockwise)
    {
        // The mask wraps other origins into 0 to 3, so 4 acts as 0 and -1 as 3. Origin 2 with
        // amount 0.25, counter-clockwise, gives start 0 and extent -π/2: the quarter from top to
        // left.
        var start = (origin & 3) switch { 0 => MathF.PI, 1 => MathF.PI / 2f, 2 => 0f, _ => MathF.PI * 1.5f };
        var extent = Math.Clamp(amount, 0f, 1f) * FullTurn;
        return new Sweep(start, clockwise ? extent : -extent);
    }

    /// <summary>Paints a sprite into the rectangle; <paramref name="pixelsPerUnit"/> turns sliced radii into plane units.</summary>
    public void Paint(in PaintPlane plane, SpriteDefinition sprite, Rect rect, Engine.Color color, Sweep sweep, bool sliced, float pixelsPerUnit)
    {
        if (rect.Width <= 0 || rect.Height <= 0 || color.A <= 0f) return;
        if (!sweep.IsWhole && MathF.Abs(sweep.Extent) < 1e-4f) return;
        _plane = plane;
        _uvRect = rect;
        if (sprite.Shape == UI.SpriteShape.Composite)
        {
            // Indexed, so the interface list's enumerator is not boxed every frame.
            var parts = sprite.Parts;
            for (var i = 0; i < parts.Count; i++)
            {
                var part = parts[i];
                // Part areas are fractions of the sprite's rectangle: X 0.25 and width 0.5 in a
                // rectangle at 100 that is 40 wide give 110 and 20.
                var area = new Rect(rect.X + part.Area.X * rect.Width, rect.Y + part.Area.Y * rect.Height, part.Area.Width * rect.Width, part.Area.Height * rect.Height);
                var partColor = new Engine.Color(color.R * part.Color.R, color.G * part.Color.G, color.B * part.Color.B, color.A * part.Color.A);
                Begin(partColor, 0);
                // Set before the part's vertices are emitted, so that its texture coordinates run
                // over its own area and not the whole sprite.
                _uvRect = area;
                PaintShape(part.Shape, area, part.CornerRadius, part.Thickness > 0 ? part.Thickness : 0.2f, part.Rotation, Sweep.Whole);
                End();
            }
            return;
        }

        var texture = sprite.Shape == UI.SpriteShape.Texture && sprite.TexturePath is { } path ? textures.Get(path) : 0u;
        Begin(color, texture);
        var radius = sprite.CornerRadius;
        // PaintShape multiplies the radius by the shorter side, so a sliced radius is divided by
        // it here and keeps its size however the rectangle stretches. Radius 6 with a factor of 2
        // on a 100 by 40 rectangle gives 12 / 40 = 0.3, then 0.3 * 40 = 12 again.
        if (sprite.Shape == UI.SpriteShape.RoundedRectangle && sliced) radius = sprite.CornerRadius * pixelsPerUnit / MathF.Max(1e-3f, MathF.Min(rect.Width, rect.Height));
        var shape = sprite.Shape == UI.SpriteShape.Texture ? UI.SpriteShape.Rectangle : sprite.Shape;
        PaintShape(shape, rect, radius, sprite.Thickness, 0f, sweep);
        End();
    }

    private void Begin(Engine.Color color, uint texture)
    {
        _color = Convert.ToRaylib(color);
        // Untextured shapes sample rlgl's default white texture, so the vertex colour comes
        // through unchanged.
        var id = texture != 0 ? texture : Rlgl.GetTextureIdDefault();
        counter.Immediate(id, (int)DrawMode.Triangles);
        Rlgl.SetTexture(id);
        Rlgl.Begin(DrawMode.Triangles);
        // The colour stays current for the vertices that follow, which is why Vertex does not send
        // it.
        Rlgl.Color4ub(_color.R, _color.G, _color.B, _color.A);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void PaintShape(UI.SpriteShape shape, Rect r, float cornerRadius, float thickness, float rotation, Sweep sweep)
    {
        switch (shape)
        {
            case UI.SpriteShape.Circle:
                Ellipse(r, 0f, sweep);
                break;
            case UI.SpriteShape.Ring:
                // Thickness is a fraction of the radius: 0.25 puts the inner edge at 0.75, while 1
                // leaves no hole and Ellipse draws a filled disc.
                Ellipse(r, 1f - Math.Clamp(thickness, 0.01f, 1f), sweep);
                break;
            case UI.SpriteShape.Triangle:
                Polygon(r, rotation, [new(0.5f, 0f), new(1f, 1f), new(0f, 1f)]);
                break;
            case UI.SpriteShape.Diamond:
                Polygon(r, rotation, [new(0.5f, 0f), new(1f, 0.5f), new(0.5f, 1f), new(0f, 0.5f)]);
                break;
            // A partial sweep fails this guard and is cut from a square-cornered rectangle
            // instead. The clamp to half the shorter side keeps neighbouring corners from
            // overlapping.
            case UI.SpriteShape.RoundedRectangle when sweep.IsWhole && cornerRadius > 0f:
                RoundedRectangle(r, Math.Clamp(cornerRadius, 0f, 0.5f) * MathF.Min(r.Width, r.Height));
                break;
            default:
                if (sweep.IsWhole) Rectangle(r);
                else RectangleSweep(r, sweep);
                break;
        }
    }

    private void Rectangle(Rect r)
    {
        Quad(new(r.X, r.Y), new(r.XMax, r.Y), new(r.XMax, r.YMax), new(r.X, r.YMax));
    }

    private void RoundedRectangle(Rect r, float radius)
    {
        // Below half a plane unit the rounding is dropped, and two triangles do the work of
        // thirty.
        if (radius < 0.5f) { Rectangle(r); return; }
        // Middle band, left and right bands, then the four corner fans.
        Quad(new(r.X + radius, r.Y), new(r.XMax - radius, r.Y), new(r.XMax - radius, r.YMax), new(r.X + radius, r.YMax));
        Quad(new(r.X, r.Y + radius), new(r.X + radius, r.Y + radius), new(r.X + radius, r.YMax - radius), new(r.X, r.YMax - radius));
        Quad(new(r.XMax - radius, r.Y + radius), new(r.XMax, r.Y + radius), new(r.XMax, r.YMax - radius), new(r.XMax - radius, r.YMax - radius));
        Corner(new(r.X + radius, r.Y + radius), radius, MathF.PI * 1.5f);
        Corner(new(r.XMax - radius, r.Y + radius), radius, 0f);
        Corner(new(r.XMax - radius, r.YMax - radius), radius, MathF.PI * 0.5f);
        Corner(new(r.X + radius, r.YMax - radius), radius, MathF.PI);
    }

    private void Corner(Vector2 center, float radius, float start)
    {
        const int steps = 6;
        // Runs clockwise from the start angle in steps of 15 degrees, so each caller passes the
        // angle where its quarter begins, such as 0 for the top right.
        var previous = center + Direction(start) * radius;
        for (var i = 1; i <= steps; i++)
        {
            var p = center + Direction(start + MathF.PI / 2f * i / steps) * radius;
            Tri(center, previous, p);
            previous = p;
        }
    }

    private void Ellipse(Rect r, float inner, Sweep sweep)
    {
        var center = r.Center;
        var radii = new Vector2(r.Width / 2f, r.Height / 2f);
        // Segments shrink with the sweep to keep the curve equally smooth: a quarter turn takes 10
        // of the 40. The minimum of three also covers very small sweeps.
        var segments = Math.Max(3, (int)MathF.Ceiling(CircleSegments * MathF.Abs(sweep.Extent) / FullTurn));
        var step = sweep.Extent / segments;
        var outerPrevious = center + Direction(sweep.Start) * radii;
        var innerPrevious = center + Direction(sweep.Start) * radii * inner;
        for (var i = 1; i <= segments; i++)
        {
            var d = Direction(sweep.Start + step * i);
            var outer = center + d * radii;
            var innerPoint = center + d * radii * inner;
            // Without a hole the inner points would coincide with the centre, so one triangle per
            // segment is enough.
            if (inner <= 0f) Tri(center, outerPrevious, outer);
            else Quad(innerPrevious, outerPrevious, outer, innerPoint);
            outerPrevious = outer;
            innerPrevious = innerPoint;
        }
    }

    // A pie clipped to the rectangle: the boundary is straight between corners, so the sweep's ends and the
    // corners inside it are all the fan needs.
    private void RectangleSweep(Rect r, Sweep sweep)
    {
        var center = r.Center;
        var count = 0;
        // Entries are distances travelled from the sweep's start, not absolute angles, so sorting
        // gives the drawing order in either direction.
        _angles[count++] = 0f;
        for (var k = 0; k < 4; k++)
        {
            var corner = new Vector2(k is 0 or 3 ? r.X : r.XMax, k < 2 ? r.Y : r.YMax) - center;
            var angle = AngleOf(corner);
            // Measured along the sweep's direction and wrapped to a positive turn. On a square
            // with start 0 and extent π, the right-hand corners give π/4 and 3π/4 and are kept;
            // the left-hand ones give 7π/4 and 5π/4 and are dropped.
            var offset = Wrap(sweep.Extent >= 0 ? angle - sweep.Start : sweep.Start - angle);
            if (offset > 0f && offset < MathF.Abs(sweep.Extent)) _angles[count++] = offset;
        }
        _angles[count++] = MathF.Abs(sweep.Extent);
        Array.Sort(_angles, 0, count);
        var sign = sweep.Extent >= 0 ? 1f : -1f;
        var previous = EdgePoint(r, center, sweep.Start);
        for (var i = 1; i < count; i++)
        {
            // The sign turns a travelled distance back into an angle on the proper side of the
            // start.
            var p = EdgePoint(r, center, sweep.Start + sign * _angles[i]);
            Tri(center, previous, p);
            previous = p;
        }
    }

    private static Vector2 EdgePoint(Rect r, Vector2 center, float angle)
    {
        var d = Direction(angle);
        var hw = r.Width / 2f;
        var hh = r.Height / 2f;
        // Distance along the ray to the left or right side; a ray parallel to those sides never
        // meets them, hence infinity. The nearer hit wins: at π/4 in a 40 by 20 rectangle, ty is
        // about 14.1 against 28.3, giving the point 10 right and 10 up from the centre.
        var tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.PositiveInfinity;
        var ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.PositiveInfinity;
        return center + d * MathF.Min(tx, ty);
    }

    private void Polygon(Rect r, float rotationDegrees, ReadOnlySpan<Vector2> unit)
    {
        var center = r.Center;
        var (sin, cos) = MathF.SinCos(rotationDegrees * MathUtil.Deg2Rad);
        Span<Vector2> points = stackalloc Vector2[unit.Length];
        for (var i = 0; i < unit.Length; i++)
        {
            var p = new Vector2(r.X + unit[i].X * r.Width, r.Y + unit[i].Y * r.Height) - center;
            // Rotation comes after scaling to the rectangle, so the shape is not skewed, but its
            // points may leave the rectangle. Positive degrees turn clockwise with y down.
            points[i] = center + new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
        }
        // A fan from the first point fills the outline correctly only if it is convex and its
        // points are in order.
        for (var i = 1; i + 1 < points.Length; i++) Tri(points[0], points[i], points[i + 1]);
    }

    /// <summary>0 at the top, growing clockwise on a y-down plane.</summary>
    private static Vector2 Direction(float angle) => new(MathF.Sin(angle), -MathF.Cos(angle));

    private static float AngleOf(Vector2 v) => MathF.Atan2(v.X, -v.Y);

    private static float Wrap(float a)
    {
        // The remainder keeps the sign of its input, so -π/2 stays negative here and becomes 3π/2
        // below.
        a %= FullTurn;
        return a < 0 ? a + FullTurn : a;
    }

    private void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Both triangles share the diagonal from a to c, so the points must follow the perimeter.
        Tri(a, b, c);
        Tri(a, c, d);
    }

    private void Tri(Vector2 a, Vector2 b, Vector2 c)
    {
        counter.AddTriangles(1);
        Vertex(a);
        Vertex(b);
        Vertex(c);
    }

    private void Vertex(Vector2 p)
    {
        // Position within the stored rectangle, 0 at its left edge and 1 at its right; a zero
        // width gives 0 instead of a division by zero.
        var u = _uvRect.Width > 0 ? (p.X - _uvRect.X) / _uvRect.Width : 0f;
        var v = _uvRect.Height > 0 ? (p.Y - _uvRect.Y) / _uvRect.Height : 0f;
        // Must precede the vertex call, since rlgl attaches the current texture coordinate to the
        // vertex it receives.
        Rlgl.TexCoord2f(u, v);
        var w = _plane.Map(p.X, p.Y);
        Rlgl.Vertex3f(w.X, w.Y, w.Z);
    }
}
