using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// The commands of one frame (or of one cached canvas) in drawing order, with their batches. Storage is reused
/// across <see cref="Clear"/> calls, so rebuilding an unchanged scene allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly Stack<ClipRect> _clips = new();
    private DrawCommand[] _commands = new DrawCommand[64];
    private DrawVertex[] _vertices = new DrawVertex[64];
    private DrawBatch[] _batches = new DrawBatch[16];
    private int _commandCount;
    private int _vertexCount;
    private int _batchCount;
    private int _clipCommandCount;
    private bool _batchesValid;

    /// <summary>A stretch of commands with the vertices they use, such as what one canvas subtree painted.</summary>
    internal readonly record struct Range(int CommandStart, int CommandEnd, int VertexStart, int VertexEnd, bool HasClips);

    /// <summary>A place in the list, where a <see cref="Range"/> starts.</summary>
    internal readonly record struct Mark(int Command, int Vertex, int ClipCommands);

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    public ReadOnlySpan<DrawVertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    public ReadOnlySpan<DrawBatch> Batches
    {
        get
        {
            BuildBatches();
            return _batches.AsSpan(0, _batchCount);
        }
    }

    /// <summary>The clip that applies to the next command.</summary>
    public ClipRect CurrentClip => _clips.Count > 0 ? _clips.Peek() : ClipRect.None;

    public void Clear()
    {
        _commandCount = 0;
        _vertexCount = 0;
        _batchCount = 0;
        _clipCommandCount = 0;
        _batchesValid = false;
        _clips.Clear();
    }

    /// <summary>Makes room for at least this many commands and vertices, so that filling up to them grows nothing.</summary>
    internal void Reserve(int commands, int vertices)
    {
        if (commands > _commands.Length)
        {
            Array.Resize(ref _commands, commands);
        }

        if (vertices > _vertices.Length)
        {
            Array.Resize(ref _vertices, vertices);
        }
    }

    /// <summary>Where the next command will go; <see cref="RangeSince"/> closes the stretch.</summary>
    internal Mark Here() => new(_commandCount, _vertexCount, _clipCommandCount);

    /// <summary>The commands added since <paramref name="start"/> was taken with <see cref="Here"/>.</summary>
    internal Range RangeSince(Mark start) =>
        new(start.Command, _commandCount, start.Vertex, _vertexCount, _clipCommandCount != start.ClipCommands);

    public void AddQuad(int textureId, Rect source, Matrix3x2 transform, Color color, SpriteFlip flip = SpriteFlip.None) =>
        Add(DrawCommand.Quad(textureId, source, transform, color, flip));

    /// <summary>Adds a triangle list; <paramref name="vertices"/> holds three vertices per triangle.</summary>
    public void AddMesh(int textureId, ReadOnlySpan<DrawVertex> vertices)
    {
        vertices.CopyTo(BeginMesh(vertices.Length));
        EndMesh(textureId, vertices.Length);
    }

    /// <summary>
    /// Room for up to <paramref name="capacity"/> vertices at the end of the list, to be written in place and closed by
    /// <see cref="EndMesh"/> before anything else is added: a large mesh built where it is drawn is not copied.
    /// </summary>
    internal Span<DrawVertex> BeginMesh(int capacity)
    {
        ReserveVertices(capacity);
        return _vertices.AsSpan(_vertexCount, capacity);
    }

    /// <summary>Adds the mesh begun by <see cref="BeginMesh"/> from its first <paramref name="used"/> vertices; none adds nothing.</summary>
    internal void EndMesh(int textureId, int used)
    {
        if (used == 0)
        {
            return;
        }

        var start = _vertexCount;
        _vertexCount += used;
        Add(DrawCommand.Mesh(textureId, start, used));
    }

    public void AddText(TextRun run, Matrix3x2 transform, Color color) => Add(DrawCommand.TextRun(run, transform, color));

    /// <summary>Clips what follows to <paramref name="viewRect"/> within the clip already in force.</summary>
    public void PushClip(Rect viewRect)
    {
        var clip = CurrentClip.Intersect(viewRect);
        _clips.Push(clip);
        _clipCommandCount++;
        Add(DrawCommand.PushClip(clip));
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        _clips.Pop();
        _clipCommandCount++;
        Add(DrawCommand.PopClip(CurrentClip));
    }

    /// <summary>Appends every command of <paramref name="other"/> (a balanced list, e.g. a cached canvas).</summary>
    public void Append(DrawList other) =>
        AppendRange(other, new Range(0, other._commandCount, 0, other._vertexCount, other._clipCommandCount > 0), Vector2.Zero);

    /// <summary>
    /// Appends a balanced stretch of <paramref name="source"/>, moved by <paramref name="shift"/> view pixels; a
    /// stretch with clips can only be copied where it was, since its clips were cut to the ones around it.
    /// </summary>
    internal void AppendRange(DrawList source, Range range, Vector2 shift)
    {
        if (range.HasClips && shift != Vector2.Zero)
        {
            throw new InvalidOperationException("A stretch with clips cannot be moved.");
        }

        var vertexOffset = _vertexCount - range.VertexStart;
        var firstVertex = _vertexCount;
        AppendVertices(source._vertices.AsSpan(range.VertexStart, range.VertexEnd - range.VertexStart));
        if (shift != Vector2.Zero)
        {
            for (var i = firstVertex; i < _vertexCount; i++)
            {
                var vertex = _vertices[i];
                _vertices[i] = vertex with { Position = vertex.Position + shift };
            }
        }

        if (!range.HasClips)
        {
            AppendUnclipped(source, range, vertexOffset, shift);
            return;
        }

        for (var i = range.CommandStart; i < range.CommandEnd; i++)
        {
            ref readonly var command = ref source._commands[i];
            switch (command.Kind)
            {
                case DrawCommandKind.Mesh:
                    Add(command.WithVertexStart(command.VertexStart + vertexOffset));
                    break;
                case DrawCommandKind.PushClip:
                    PushClip(command.Clip.Rect);
                    break;
                case DrawCommandKind.PopClip:
                    PopClip();
                    break;
                default:
                    Add(shift == Vector2.Zero ? command : command.Moved(shift));
                    break;
            }
        }
    }

    /// <summary>
    /// A stretch without clips has nothing to cut again, so its commands go over in one copy; only meshes (their
    /// vertices moved) and a shift are then put right in place.
    /// </summary>
    private void AppendUnclipped(DrawList source, Range range, int vertexOffset, Vector2 shift)
    {
        var count = range.CommandEnd - range.CommandStart;
        if (count == 0)
        {
            return;
        }

        ReserveCommands(count);
        var copied = _commands.AsSpan(_commandCount, count);
        source._commands.AsSpan(range.CommandStart, count).CopyTo(copied);
        _commandCount += count;
        _batchesValid = false;
        var hasMeshes = range.VertexEnd > range.VertexStart;
        if (!hasMeshes && shift == Vector2.Zero)
        {
            return;
        }

        foreach (ref var command in copied)
        {
            if (command.Kind == DrawCommandKind.Mesh)
            {
                command = command.WithVertexStart(command.VertexStart + vertexOffset);
            }
            else if (shift != Vector2.Zero)
            {
                command = command.Moved(shift);
            }
        }
    }

    private void Add(in DrawCommand command)
    {
        ReserveCommands(1);
        _commands[_commandCount++] = command;
        _batchesValid = false;
    }

    private void AppendVertices(ReadOnlySpan<DrawVertex> vertices)
    {
        ReserveVertices(vertices.Length);
        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        _vertexCount += vertices.Length;
    }

    private void ReserveCommands(int count)
    {
        if (_commandCount + count > _commands.Length)
        {
            Array.Resize(ref _commands, Math.Max(_commands.Length * 2, _commandCount + count));
        }
    }

    private void ReserveVertices(int count)
    {
        if (_vertexCount + count > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + count));
        }
    }

    private void BuildBatches()
    {
        if (_batchesValid)
        {
            return;
        }

        _batchCount = 0;
        var clip = ClipRect.None;
        for (var i = 0; i < _commandCount; i++)
        {
            ref readonly var command = ref _commands[i];
            if (command.Kind is DrawCommandKind.PushClip or DrawCommandKind.PopClip)
            {
                clip = command.Clip;
                continue;
            }

            if (_batchCount > 0)
            {
                ref var last = ref _batches[_batchCount - 1];
                if (last.Kind == command.Kind && last.TextureId == command.TextureId && last.Clip == clip
                    && last.Start + last.Count == i)
                {
                    last = last with { Count = last.Count + 1 };
                    continue;
                }
            }

            if (_batchCount == _batches.Length)
            {
                Array.Resize(ref _batches, _batches.Length * 2);
            }

            _batches[_batchCount++] = new DrawBatch(command.Kind, command.TextureId, i, 1, clip);
        }

        _batchesValid = true;
    }
}
