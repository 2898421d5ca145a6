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
    private bool _batchesValid;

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
        _batchesValid = false;
        _clips.Clear();
    }

    public void AddQuad(int textureId, Rect source, Matrix3x2 transform, Color color, SpriteFlip flip = SpriteFlip.None) =>
        Add(DrawCommand.Quad(textureId, source, transform, color, flip));

    /// <summary>Adds a triangle list; <paramref name="vertices"/> holds three vertices per triangle.</summary>
    public void AddMesh(int textureId, ReadOnlySpan<DrawVertex> vertices)
    {
        if (vertices.IsEmpty)
        {
            return;
        }

        var start = _vertexCount;
        AppendVertices(vertices);
        Add(DrawCommand.Mesh(textureId, start, vertices.Length));
    }

    public void AddText(TextRun run, Matrix3x2 transform, Color color) => Add(DrawCommand.TextRun(run, transform, color));

    /// <summary>Clips what follows to <paramref name="viewRect"/> within the clip already in force.</summary>
    public void PushClip(Rect viewRect)
    {
        var clip = CurrentClip.Intersect(viewRect);
        _clips.Push(clip);
        Add(DrawCommand.PushClip(clip));
    }

    public void PopClip()
    {
        if (_clips.Count == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip.");
        }

        _clips.Pop();
        Add(DrawCommand.PopClip(CurrentClip));
    }

    /// <summary>Appends every command of <paramref name="other"/> (a balanced list, e.g. a cached canvas).</summary>
    public void Append(DrawList other)
    {
        var vertexOffset = _vertexCount;
        AppendVertices(other.Vertices);
        foreach (var command in other.Commands)
        {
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
                    Add(command);
                    break;
            }
        }
    }

    private void Add(in DrawCommand command)
    {
        if (_commandCount == _commands.Length)
        {
            Array.Resize(ref _commands, _commands.Length * 2);
        }

        _commands[_commandCount++] = command;
        _batchesValid = false;
    }

    private void AppendVertices(ReadOnlySpan<DrawVertex> vertices)
    {
        if (_vertexCount + vertices.Length > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices.Length));
        }

        vertices.CopyTo(_vertices.AsSpan(_vertexCount));
        _vertexCount += vertices.Length;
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
