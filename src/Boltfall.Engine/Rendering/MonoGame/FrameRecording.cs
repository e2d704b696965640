using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// A frame's draws as sent by the pipeline: its target size and bar colour, its commands and their vertices in
/// clip-ready world space. Two recordings compare equal when playing either gives the same pixels, so a frame
/// equal to the one on screen need not be drawn again.
/// </summary>
internal sealed class FrameRecording
{
    /// <summary>The most vertices one run may use: its indices are 16-bit.</summary>
    public const int MaxRunVertices = ushort.MaxValue + 1;

    private readonly List<DrawCommand> _commands = [];
    private VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[4096];
    private short[] _indices = new short[6144];
    private int _vertexCount;
    private int _indexCount;

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color Bars { get; private set; }

    public IReadOnlyList<DrawCommand> Commands => _commands;

    public VertexPositionColorTexture[] Vertices => _vertices;

    public short[] Indices => _indices;

    public void Reset(int width, int height, Color bars)
    {
        (Width, Height, Bars) = (width, height, bars);
        _commands.Clear();
        _vertexCount = 0;
        _indexCount = 0;
    }

    public void Add(in DrawCommand command) => _commands.Add(command);

    /// <summary>
    /// Makes room for a mesh in a run of <paramref name="state"/>'s kind and state, joining the last run when it
    /// can. The caller writes <paramref name="vertexCount"/> vertices from <paramref name="vertexStart"/> and
    /// <paramref name="indexCount"/> indices from <paramref name="indexStart"/>, each index plus
    /// <paramref name="indexBase"/>, the mesh's first vertex within its run.
    /// </summary>
    public void Append(in DrawCommand state, int vertexCount, int indexCount, out int vertexStart, out int indexStart, out int indexBase)
    {
        if (vertexCount > MaxRunVertices)
        {
            throw new ArgumentException($"A mesh of {vertexCount} vertices is more than one draw takes ({MaxRunVertices}).");
        }
        Grow(ref _vertices, _vertexCount + vertexCount);
        Grow(ref _indices, _indexCount + indexCount);
        var commands = CollectionsMarshal.AsSpan(_commands);
        if (commands.Length > 0 && commands[^1].Takes(state, vertexCount, MaxRunVertices))
        {
            ref var last = ref commands[^1];
            indexBase = last.VertexCount;
            last = last with { VertexCount = last.VertexCount + vertexCount, IndexCount = last.IndexCount + indexCount };
        }
        else
        {
            indexBase = 0;
            _commands.Add(state with { FirstVertex = _vertexCount, VertexCount = vertexCount, FirstIndex = _indexCount, IndexCount = indexCount });
        }
        vertexStart = _vertexCount;
        indexStart = _indexCount;
        _vertexCount += vertexCount;
        _indexCount += indexCount;
    }

    public bool SameAs(FrameRecording other) =>
        Width == other.Width && Height == other.Height && Bars == other.Bars
        && CollectionsMarshal.AsSpan(_commands).SequenceEqual(CollectionsMarshal.AsSpan(other._commands))
        && MemoryMarshal.AsBytes(_vertices.AsSpan(0, _vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(other._vertices.AsSpan(0, other._vertexCount)))
        && _indices.AsSpan(0, _indexCount).SequenceEqual(other._indices.AsSpan(0, other._indexCount));

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
        {
            Array.Resize(ref array, Math.Max(array.Length * 2, needed));
        }
    }
}
