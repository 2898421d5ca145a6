namespace Hexstone.Engine.Rendering;

/// <summary>A renderer without a window: keeps what the last frame drew so tests can look at it.</summary>
public sealed class RecordingRenderBackend : IRenderBackend
{
    private readonly List<RecordedBatch> _building = [];
    private int? _submittedAfter;

    public int FrameCount { get; private set; }

    public RenderFrame LastFrame { get; private set; }

    public IReadOnlyList<RecordedBatch> LastBatches { get; private set; } = [];

    /// <summary>Every drawn command of the last frame, in order.</summary>
    public IEnumerable<DrawCommand> LastCommands => LastBatches.SelectMany(b => b.Commands);

    /// <summary>How many of the last frame's batches came before what it handed to the GPU first; null without a hand-over.</summary>
    public int? LastSubmittedAfter { get; private set; }

    public void BeginFrame(in RenderFrame frame)
    {
        LastFrame = frame;
        _building.Clear();
        _submittedAfter = null;
    }

    public void DrawBatch(DrawList list, in DrawBatch batch) =>
        _building.Add(new RecordedBatch(batch, list.Commands.Slice(batch.Start, batch.Count).ToArray(),
            list.Vertices.ToArray()));

    public void Submit() => _submittedAfter ??= _building.Count;

    public void EndFrame()
    {
        LastBatches = _building.ToArray();
        LastSubmittedAfter = _submittedAfter;
        FrameCount++;
    }
}

public sealed record RecordedBatch(DrawBatch Batch, IReadOnlyList<DrawCommand> Commands, IReadOnlyList<DrawVertex> Vertices);
