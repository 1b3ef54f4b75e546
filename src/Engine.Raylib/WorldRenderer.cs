using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the registered shapes, particles and world sprites through one orthographic view. Shapes live in a
/// <see cref="ShapeBatch"/>; those in view are uploaded when something changed and drawn in one call, lit by the
/// main directional light in <see cref="LitShaderSource"/>'s shader; particles in view are batched anew each frame, in fills of a fixed size;
/// sprites are painted after them.
/// </summary>
internal sealed unsafe class WorldRenderer(DrawCounter counter) : IDisposable
{
    private readonly GpuVertexBuffer _shapeBuffer = new();
    private readonly GpuVertexBuffer _particleBuffer = new();
    private ShapeBatch? _shapes;
    private ParticleBatch? _particles;
    private Shader _shader;
    private int _lightDirectionLoc, _lightColorLoc, _ambientLoc;
    private (Vector3 Direction, Vector3 Color, Vector3 Ambient)? _light;
    private SpriteRenderer[] _sorted = new SpriteRenderer[64];
    private ShapePainter? _painter;

    public bool ShaderIsLit { get; private set; }

    /// <summary>Shapes in the batch, for the frame statistics.</summary>
    public int ShapeCount => _shapes?.ShapeCount ?? 0;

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

        // raylib's generators give the shapes; the batch takes their triangles. The side stacks of cylinders and
        // cones are flat, so they are merged.
        var box = Read(GenMeshCube(1f, 1f, 1f));
        var cylinder = Read(GenMeshCylinder(0.5f, 1f, 14)).Transformed(Matrix4x4.CreateTranslation(0f, -0.5f, 0f)).WithoutStacks();
        var sphere = Read(GenMeshSphere(0.5f, 8, 12));
        var plane = Read(GenMeshPlane(1f, 1f, 1, 1));
        var cone = Read(GenMeshCone(0.5f, 1f, 14)).Transformed(Matrix4x4.CreateTranslation(0f, -0.5f, 0f)).WithoutStacks();
        _shapes = new ShapeBatch(box, cylinder, sphere, plane, cone);
        var byKind = new UnitMesh[6];
        byKind[(int)ShapeKind.Box] = box;
        byKind[(int)ShapeKind.Cylinder] = cylinder;
        byKind[(int)ShapeKind.Sphere] = byKind[(int)ShapeKind.Capsule] = sphere;
        byKind[(int)ShapeKind.Plane] = plane;
        byKind[(int)ShapeKind.Cone] = cone;
        _particles = new ParticleBatch(byKind);
    }

    // The triangles of a generated mesh, which is then released: the batch keeps its own copy.
    private static UnitMesh Read(Mesh mesh)
    {
        var count = mesh.Indices != null ? mesh.TriangleCount * 3 : mesh.VertexCount;
        var positions = new Vector3[count];
        var normals = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var v = mesh.Indices != null ? mesh.Indices[i] : i;
            positions[i] = new Vector3(mesh.Vertices[3 * v], mesh.Vertices[3 * v + 1], mesh.Vertices[3 * v + 2]);
            normals[i] = mesh.Normals != null ? new Vector3(mesh.Normals[3 * v], mesh.Normals[3 * v + 1], mesh.Normals[3 * v + 2]) : Vector3.UnitY;
        }
        UnloadMesh(mesh);
        return new UnitMesh(positions, normals);
    }

    public void Draw(in WorldView view)
    {
        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        DrawBatches(view);
        DrawSprites(view, onTop: false);
        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        Rlgl.DisableDepthTest();
        DrawSprites(view, onTop: true);
        Rlgl.DrawRenderBatchActive();
        counter.Flushed();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawBatches(in WorldView view)
    {
        if (_shapes is null || _particles is null) return;
        _shapes.Sync(RenderRegistry.Shapes);
        var volume = ViewVolume.Of(view);
        if (_shapes.Gather(volume))
        {
            var from = _shapes.VisibleCapacity > _shapeBuffer.Capacity ? 0 : _shapes.ChangedFrom;
            _shapeBuffer.UploadFrom(_shapes.Visible, from, _shapes.VisibleCapacity);
            counter.Uploaded(_shapes.VisibleCount - from);
        }
        _particles.Begin();
        var particles = FillParticles(volume);
        if (_shapes.VisibleCount == 0 && !particles) return;

        // The vertices are in world space: the view and projection are all the shader needs.
        var mvp = Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
        if (ShaderIsLit)
        {
            Rlgl.EnableShader(_shader.Id);
            SetLight();
            Rlgl.SetUniformMatrix(_shader.Locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
        }
        else
        {
            // raylib's own shader: texture times colour; its white texture leaves the vertex colours.
            var locs = Rlgl.GetShaderLocsDefault();
            Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
            Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
            var white = Vector4.One;
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        }
        _shapeBuffer.Draw(_shapes.VisibleCount);
        counter.BufferDraw(_shapes.VisibleCount);
        // More particles than one fill holds are drawn fill by fill, in the same order.
        for (; particles; particles = FillParticles(volume))
        {
            _particleBuffer.Draw(_particles.VertexCount);
            counter.BufferDraw(_particles.VertexCount);
        }
        if (!ShaderIsLit) Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    private bool FillParticles(in ViewVolume volume)
    {
        if (!_particles!.FillNext(RenderRegistry.Particles, volume)) return false;
        _particleBuffer.UploadAll(_particles.Vertices, _particles.Capacity);
        counter.Uploaded(_particles.VertexCount);
        return true;
    }

    // The light's uniforms stay in the program, so they are sent only when the light changes.
    private void SetLight()
    {
        var light = RenderRegistry.MainLight;
        var direction = light?.Direction ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.55f));
        var color = light is null ? new Vector3(0.62f, 0.6f, 0.56f) : Rgb(light.Color) * light.Intensity;
        var ambient = light is null ? new Vector3(0.48f, 0.5f, 0.56f) : Rgb(light.Ambient);
        var current = (direction, color, ambient);
        if (_light == current) return;
        _light = current;
        Rlgl.SetUniform(_lightDirectionLoc, &direction, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_lightColorLoc, &color, (int)ShaderUniformDataType.Vec3, 1);
        Rlgl.SetUniform(_ambientLoc, &ambient, (int)ShaderUniformDataType.Vec3, 1);
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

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
        _shapeBuffer.Dispose();
        _particleBuffer.Dispose();
        if (ShaderIsLit) UnloadShader(_shader);
    }
}
