using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// Collects textured triangles in draw order and sends them to the GPU in as few draws as the order
/// allows: a batch ends when the texture or the pass changes. Vertices are placed in world space on the
/// CPU so that one effect serves every drawable; text quads from FontStashSharp join the same batches.
/// </summary>
internal sealed class TriangleBatch : IRenderPassContext, IFontStashRenderer2, IDisposable
{
    private const int MaxBatchVertices = ushort.MaxValue + 1;

    private readonly BasicEffect _effect;
    private readonly List<Texture2D> _uploaded = [];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[6144];
    private int _vertexCount;
    private int _indexCount;
    private Texture2D? _texture;
    private Matrix _viewProjection = Matrix.Identity;
    private Viewport _target;
    private Viewport _viewport;
    private Matrix _textWorld;
    private float _textScale;
    private float _textBaseline;

    public TriangleBatch(GraphicsDevice device)
    {
        GraphicsDevice = device;
        _effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true };
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Starts a frame on the current render target: fills it with the bar colour and letterboxes.</summary>
    public void Begin(int targetWidth, int targetHeight, Color barColor)
    {
        var device = GraphicsDevice;
        _target = new Viewport(0, 0, targetWidth, targetHeight);
        device.Viewport = _target;
        device.Clear(barColor);
        var box = Letterbox.Fit(targetWidth, targetHeight);
        _viewport = new Viewport(box.X, box.Y, box.Width, box.Height);
        device.Viewport = _viewport;
        device.BlendState = BlendState.AlphaBlend; // premultiplied: One, InverseSourceAlpha
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
        _viewProjection = ReferenceFrame.Projection;
    }

    public void End() => Flush();

    public void BeginPass(in Matrix viewProjection, Color? clear)
    {
        Flush();
        _viewProjection = viewProjection;
        if (clear is { } color)
        {
            var device = GraphicsDevice;
            device.Viewport = _target;
            device.Clear(color);
            device.Viewport = _viewport;
        }
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, in Matrix world)
    {
        if (vertices.Length > MaxBatchVertices)
        {
            throw new ArgumentException($"A mesh of {vertices.Length} vertices is more than one draw takes ({MaxBatchVertices}).");
        }
        var first = Reserve(Upload(texture ?? Texture.White), vertices.Length, indices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            var vertex = vertices[i];
            var position = Vector2.Transform(vertex.Position, world);
            _vertices[first + i] = new VertexPositionColorTexture(new Vector3(position, 0f), vertex.Color, vertex.Uv);
        }
        for (var i = 0; i < indices.Length; i++)
        {
            _indices[_indexCount++] = (short)(first + indices[i]);
        }
        _vertexCount += vertices.Length;
    }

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
        var first = Reserve(texture, 4, 6);
        _vertices[first] = ToWorld(topLeft);
        _vertices[first + 1] = ToWorld(topRight);
        _vertices[first + 2] = ToWorld(bottomRight);
        _vertices[first + 3] = ToWorld(bottomLeft);
        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        foreach (var corner in quad)
        {
            _indices[_indexCount++] = (short)(first + corner);
        }
        _vertexCount += 4;
    }

    public void Dispose()
    {
        foreach (var texture in _uploaded)
        {
            texture.Dispose();
        }
        _uploaded.Clear();
        _effect.Dispose();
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

    /// <summary>Makes room for a draw over <paramref name="texture"/>, flushing first if it cannot join the batch.</summary>
    private int Reserve(Texture2D texture, int vertexCount, int indexCount)
    {
        if (texture != _texture || _vertexCount + vertexCount > MaxBatchVertices)
        {
            Flush();
            _texture = texture;
        }
        if (_vertexCount + vertexCount > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Min(MaxBatchVertices, Math.Max(_vertices.Length * 2, _vertexCount + vertexCount)));
        }
        if (_indexCount + indexCount > _indices.Length)
        {
            Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indexCount));
        }
        return _vertexCount;
    }

    private void Flush()
    {
        if (_indexCount == 0 || _texture is null)
        {
            _vertexCount = 0;
            _indexCount = 0;
            return;
        }
        _effect.Texture = _texture;
        _effect.Projection = _viewProjection;
        _effect.CurrentTechnique.Passes[0].Apply();
        GraphicsDevice.DrawUserIndexedPrimitives(
            PrimitiveType.TriangleList, _vertices, 0, _vertexCount, _indices, 0, _indexCount / 3);
        _vertexCount = 0;
        _indexCount = 0;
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
