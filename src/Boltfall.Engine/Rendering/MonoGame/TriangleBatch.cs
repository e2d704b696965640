using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// Records a frame's textured triangles in draw order into a <see cref="FrameRecording"/>, in as few runs as
/// the order allows: a run ends when the texture, the pass or the mask state changes. Vertices are placed in
/// world space on the CPU so that one effect serves every drawable; text quads from FontStashSharp join the
/// same runs. Nothing reaches the GPU here but texture uploads.
/// </summary>
internal sealed class TriangleBatch : IRenderPassContext, IFontStashRenderer2, IDisposable
{
    private readonly List<Texture2D> _uploaded = [];
    private FrameRecording _frame = new();
    private Matrix _viewProjection = Matrix.Identity;
    private MaskInteraction _interaction;
    private Viewport _viewport;
    private Matrix _textWorld;
    private float _textScale;
    private float _textBaseline;

    public TriangleBatch(GraphicsDevice device) => GraphicsDevice = device;

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Starts recording a frame for a target of the given size, the bars in <paramref name="barColor"/>.</summary>
    public void Begin(FrameRecording frame, int targetWidth, int targetHeight, Color barColor)
    {
        _frame = frame;
        frame.Reset(targetWidth, targetHeight, barColor);
        var box = Letterbox.Fit(targetWidth, targetHeight);
        _viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        _viewProjection = ReferenceFrame.Projection;
        _interaction = MaskInteraction.None;
    }

    public void BeginPass(in Matrix viewProjection, Color? clear)
    {
        _viewProjection = viewProjection;
        _interaction = MaskInteraction.None;
        if (clear is { } color)
        {
            _frame.Add(DrawCommand.ClearTarget(color));
        }
    }

    public void ClearMask() => _frame.Add(DrawCommand.ClearMask());

    public void AddToMask(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world, float alphaCutoff) =>
        Append(DrawCommandKind.MaskTriangles, texture, alphaCutoff, vertices, indices, world);

    public void SetMaskInteraction(MaskInteraction interaction) => _interaction = interaction;

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world) =>
        Append(DrawCommandKind.Triangles, texture, 0f, vertices, indices, world);

    public void DrawText(Font font, float size, string text, in Matrix world, Color color)
    {
        // Glyphs are rasterised at the size they cover on the target, so text stays sharp in any window.
        var raster = RasterSize(size * TargetPixelsPerUnit(world));
        if (raster <= 0f)
        {
            return;
        }
        _textWorld = world;
        _textScale = size / raster;
        _textBaseline = font.Ascent(raster);
        font.System.GetFont(raster).DrawText(this, text, Vector2.Zero, color);
    }

    /// <summary>A glyph quad from FontStashSharp: y-down pixels from the top-left of the line at the raster size.</summary>
    public void DrawQuad(
        Texture2D texture,
        ref VertexPositionColorTexture topLeft,
        ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft,
        ref VertexPositionColorTexture bottomRight)
    {
        _frame.Append(State(DrawCommandKind.Triangles, texture, 0f), 4, 6, out var first, out var index, out var indexBase);
        var vertices = _frame.Vertices;
        vertices[first] = ToWorld(topLeft);
        vertices[first + 1] = ToWorld(topRight);
        vertices[first + 2] = ToWorld(bottomRight);
        vertices[first + 3] = ToWorld(bottomLeft);
        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        var indices = _frame.Indices;
        foreach (var corner in quad)
        {
            indices[index++] = (short)(indexBase + corner);
        }
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded)
        {
            texture.Dispose();
        }
        _uploaded.Clear();
    }

    private DrawCommand State(DrawCommandKind kind, Texture2D texture, float alphaCutoff) =>
        new(kind, texture, _viewProjection, kind == DrawCommandKind.Triangles ? _interaction : MaskInteraction.None, alphaCutoff, default, 0, 0, 0, 0);

    private void Append(
        DrawCommandKind kind, Texture? texture, float alphaCutoff, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world)
    {
        var state = State(kind, Upload(texture ?? Texture.White), alphaCutoff);
        _frame.Append(state, vertices.Length, indices.Length, out var first, out var index, out var indexBase);
        var placed = _frame.Vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            var position = Vector2.Transform(vertex.Position, world);
            placed[first + i] = new VertexPositionColorTexture(new Vector3(position, 0f), vertex.Color, vertex.Uv);
        }
        var placedIndices = _frame.Indices;
        for (var i = 0; i < indices.Length; i++)
        {
            placedIndices[index + i] = (short)(indexBase + indices[i]);
        }
    }

    private VertexPositionColorTexture ToWorld(in VertexPositionColorTexture glyph)
    {
        var local = new Vector2(glyph.Position.X, _textBaseline - glyph.Position.Y) * _textScale;
        return new VertexPositionColorTexture(new Vector3(Vector2.Transform(local, _textWorld), 0f), glyph.Color, glyph.TextureCoordinate);
    }

    /// <summary>Target pixels covered by one local unit up the y axis.</summary>
    private float TargetPixelsPerUnit(in Matrix world)
    {
        var clip = Matrix.Multiply(world, _viewProjection);
        return new Vector2(clip.M21 * _viewport.Width / 2f, clip.M22 * _viewport.Height / 2f).Length();
    }

    /// <summary>Whole pixels up to 48, then steps of 4, so that a size animated by a tween does not fill the atlas.</summary>
    private static float RasterSize(float pixels)
    {
        var rounded = pixels <= 48f ? MathF.Round(pixels) : MathF.Round(pixels / 4f) * 4f;
        return Math.Min(rounded, 512f);
    }

    /// <summary>The GPU copy of a texture, made on first use and kept in <see cref="Texture.GpuHandle"/>.</summary>
    private Texture2D Upload(Texture texture)
    {
        if (texture.GpuHandle is Texture2D { IsDisposed: false } existing && existing.GraphicsDevice == GraphicsDevice)
        {
            return existing;
        }
        var uploaded = new Texture2D(GraphicsDevice, texture.Width, texture.Height, false, SurfaceFormat.Color);
        uploaded.SetData(texture.Rgba);
        texture.GpuHandle = uploaded;
        _uploaded.Add(uploaded);
        return uploaded;
    }
}
