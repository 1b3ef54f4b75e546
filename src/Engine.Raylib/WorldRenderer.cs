using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RColor = Raylib_cs.Color;

namespace Engine.Raylib;

/// <summary>
/// Draws the registered shapes, particles and world sprites through one orthographic view: unit meshes scaled by
/// each renderer's matrix, lit by the main directional light in <see cref="LitShaderSource"/>'s shader.
/// </summary>
internal sealed unsafe class WorldRenderer : IDisposable
{

    private readonly Mesh[] _meshes = new Mesh[6];
    private readonly Matrix4x4[] _base = new Matrix4x4[6];
    private Material _material;
    private Shader _shader;
    private int _lightDirectionLoc, _lightColorLoc, _ambientLoc, _litLoc;
    private float _lastLit = -1f;
    private SpriteRenderer[] _sorted = new SpriteRenderer[64];

    public bool ShaderIsLit { get; private set; }

    private ShapePainter? _painter;

    public void Load(ShapePainter painter)
    {
        _painter = painter;
        _shader = LoadShaderFromMemory(LitShaderSource.Vertex330, LitShaderSource.Fragment330);
        if (!IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("The GLSL 330 lighting shader did not compile; trying GLSL 100.");
            _shader = LoadShaderFromMemory(LitShaderSource.Vertex100, LitShaderSource.Fragment100);
        }
        ShaderIsLit = IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (!ShaderIsLit) Log.Warning("No lighting shader: the world is drawn with flat colours.");
        _lightDirectionLoc = GetShaderLocation(_shader, "lightDirection");
        _lightColorLoc = GetShaderLocation(_shader, "lightColor");
        _ambientLoc = GetShaderLocation(_shader, "ambientColor");
        _litLoc = GetShaderLocation(_shader, "lit");

        _material = LoadMaterialDefault();
        if (ShaderIsLit) _material.Shader = _shader;

        Add(ShapeKind.Box, GenMeshCube(1f, 1f, 1f), Matrix4x4.Identity);
        Add(ShapeKind.Cylinder, GenMeshCylinder(0.5f, 1f, 14), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
        Add(ShapeKind.Sphere, GenMeshSphere(0.5f, 8, 12), Matrix4x4.Identity);
        Add(ShapeKind.Plane, GenMeshPlane(1f, 1f, 1, 1), Matrix4x4.Identity);
        Add(ShapeKind.Capsule, GenMeshSphere(0.5f, 8, 12), Matrix4x4.Identity); // ends; the body is a cylinder
        Add(ShapeKind.Cone, GenMeshCone(0.5f, 1f, 14), Matrix4x4.CreateTranslation(0f, -0.5f, 0f));
    }

    private void Add(ShapeKind kind, Mesh mesh, Matrix4x4 basis)
    {
        _meshes[(int)kind] = mesh;
        _base[(int)kind] = basis;
    }

    public void Draw(in WorldView view)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        SetLight();
        foreach (var shape in RenderRegistry.Shapes) DrawShape(shape);
        foreach (var burst in RenderRegistry.Particles) DrawParticles(burst);
        DrawSprites(view, onTop: false);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawSprites(view, onTop: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void SetLight()
    {
        if (!ShaderIsLit) return;
        var light = RenderRegistry.MainLight;
        var direction = light?.Direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.55f));
        var color = light is null ? new Vector3(0.62f, 0.6f, 0.56f) : Rgb(light.Color) * light.Intensity;
        var ambient = light is null ? new Vector3(0.48f, 0.5f, 0.56f) : Rgb(light.Ambient);
        SetShaderValue(_shader, _lightDirectionLoc, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _lightColorLoc, color, ShaderUniformDataType.Vec3);
        SetShaderValue(_shader, _ambientLoc, ambient, ShaderUniformDataType.Vec3);
        _lastLit = -1f;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    private void SetLit(bool lit)
    {
        var value = lit ? 1f : 0f;
        if (!ShaderIsLit || value == _lastLit) return;
        SetShaderValue(_shader, _litLoc, value, ShaderUniformDataType.Float);
        _lastLit = value;
    }

    private void DrawShape(ShapeRenderer shape)
    {
        var color = Convert.ToRaylib(shape.Color);
        if (color.A == 0) return;
        SetLit(shape.Lit);
        var world = Matrix4x4.CreateTranslation(shape.Offset) * shape.Transform.LocalToWorld;
        if (shape.Kind == ShapeKind.Capsule) DrawCapsule(shape.Size, world, color);
        else DrawMesh(shape.Kind, Matrix4x4.CreateScale(shape.Size) * world, color);
    }

    private void DrawMesh(ShapeKind kind, Matrix4x4 sized, RColor color)
    {
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
        Raylib_cs.Raylib.DrawMesh(_meshes[(int)kind], _material, Matrix4x4.Transpose(_base[(int)kind] * sized));
    }

    private void DrawCapsule(Vector3 size, Matrix4x4 world, RColor color)
    {
        var diameter = MathF.Min(size.X, size.Z);
        var body = MathF.Max(0f, size.Y - diameter);
        var half = body / 2f;
        DrawMesh(ShapeKind.Cylinder, Matrix4x4.CreateScale(size.X, body, size.Z) * world, color);
        var end = Matrix4x4.CreateScale(size.X, diameter, size.Z);
        DrawMesh(ShapeKind.Sphere, end * Matrix4x4.CreateTranslation(0f, half, 0f) * world, color);
        DrawMesh(ShapeKind.Sphere, end * Matrix4x4.CreateTranslation(0f, -half, 0f) * world, color);
    }

    private void DrawParticles(ParticleBurst burst)
    {
        if (!burst.IsPlaying) return;
        SetLit(burst.Lit);
        var proportions = burst.ShapeProportions;
        var kind = burst.Shape == ShapeKind.Capsule ? ShapeKind.Sphere : burst.Shape;
        foreach (ref readonly var p in burst.Particles)
        {
            var color = Convert.ToRaylib(burst.ColorAt(p));
            if (color.A == 0) continue;
            var size = burst.SizeAt(p);
            if (size <= 0f) continue;
            var m = Matrix4x4.CreateScale(proportions * size)
                * Matrix4x4.CreateRotationX(p.Angle * 0.5f * MathUtil.Deg2Rad)
                * Matrix4x4.CreateRotationY(p.Angle * MathUtil.Deg2Rad)
                * Matrix4x4.CreateTranslation(p.Position);
            DrawMesh(kind, m, color);
        }
    }

    private void DrawSprites(in WorldView view, bool onTop)
    {
        var sprites = RenderRegistry.Sprites;
        if (sprites.Length == 0) return;
        if (_sorted.Length < sprites.Length) _sorted = new SpriteRenderer[Math.Max(sprites.Length, _sorted.Length * 2)];
        var count = 0;
        foreach (var s in sprites)
            if (s.DrawOnTop == onTop) _sorted[count++] = s;
        if (count == 0) return;
        SortByOrder(_sorted, count);
        for (var i = 0; i < count; i++)
        {
            DrawSprite(_sorted[i], view);
            _sorted[i] = null!;
        }
    }

    // Insertion sort: stable, and unlike Array.Sort with a comparer it allocates nothing.
    private static void SortByOrder(SpriteRenderer[] items, int count)
    {
        for (var i = 1; i < count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && items[j].SortingOrder > item.SortingOrder)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }

    private void DrawSprite(SpriteRenderer sprite, in WorldView view)
    {
        var fill = sprite.FillDegrees;
        if (sprite.Color.A <= 0f || fill <= 0f) return;
        var t = sprite.Transform;
        var scale = t.LossyScale;
        var right = sprite.Billboard ? view.Right : t.Right;
        var up = sprite.Billboard ? view.Up : t.Up;
        var width = sprite.Size.X * scale.X;
        var height = sprite.Size.Y * scale.Y;
        // The plane's y runs down the sprite, from its top-left corner.
        var plane = new PaintPlane(t.Position - right * (width / 2f) + up * (height / 2f), right, -up);
        var sweep = new ShapePainter.Sweep(0f, fill * MathUtil.Deg2Rad);
        _painter!.Paint(plane, SpriteAtlas.Resolve(sprite.Sprite), new Rect(0, 0, width, height), sprite.Color, sweep, sliced: false, 1f);
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes) UnloadMesh(mesh);
        if (ShaderIsLit) UnloadShader(_shader);
    }
}
