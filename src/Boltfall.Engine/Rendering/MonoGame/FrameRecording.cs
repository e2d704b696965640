using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Boltfall.Engine.Rendering.MonoGame;

/// <summary>
/// A frame's draws as sent by the pipeline: its target size and bar colour, its commands and their vertices in
/// clip-ready world space. Commands compare equal when playing either gives the same pixels, so a frame
/// equal to the one on screen need not be drawn again, and an equal beginning need not be redrawn.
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

    /// <summary>How many leading commands draw the same in both recordings; none when their targets differ.</summary>
    public int CommonPrefix(FrameRecording other)
    {
        if (Width != other.Width || Height != other.Height || Bars != other.Bars)
        {
            return 0;
        }
        var count = Math.Min(_commands.Count, other._commands.Count);
        for (var i = 0; i < count; i++)
        {
            var command = _commands[i];
            if (command != other._commands[i]
                || !MemoryMarshal.AsBytes(_vertices.AsSpan(command.FirstVertex, command.VertexCount))
                    .SequenceEqual(MemoryMarshal.AsBytes(other._vertices.AsSpan(command.FirstVertex, command.VertexCount)))
                || !_indices.AsSpan(command.FirstIndex, command.IndexCount).SequenceEqual(other._indices.AsSpan(command.FirstIndex, command.IndexCount)))
            {
                return i;
            }
        }
        return count;
    }

    /// <summary>
    /// The longest prefix, at most <paramref name="limit"/> commands, that can be drawn apart from the rest:
    /// nothing after it reads a mask it did not fill itself. Zero when no such prefix draws triangles.
    /// </summary>
    public int CleanCut(int limit)
    {
        var firstDraw = _commands.FindIndex(static c => c.Kind == DrawCommandKind.Triangles);
        for (var cut = Math.Min(limit, _commands.Count); cut > firstDraw && firstDraw >= 0; cut--)
        {
            if (!ReadsMaskFirst(cut))
            {
                return cut;
            }
        }
        return 0;
    }

    /// <summary>True when, from <paramref name="start"/> on, the mask is used before it is cleared.</summary>
    private bool ReadsMaskFirst(int start)
    {
        for (var i = start; i < _commands.Count; i++)
        {
            switch (_commands[i])
            {
                case { Kind: DrawCommandKind.ClearMask }:
                    return false;
                case { Kind: DrawCommandKind.MaskTriangles }:
                case { Kind: DrawCommandKind.Triangles, Interaction: not MaskInteraction.None }:
                    return true;
            }
        }
        return false;
    }

    private static void Grow<T>(ref T[] array, int needed)
    {
        if (needed > array.Length)
        {
            Array.Resize(ref array, Math.Max(array.Length * 2, needed));
        }
    }
}
