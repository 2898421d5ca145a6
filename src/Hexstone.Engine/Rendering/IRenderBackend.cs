namespace Hexstone.Engine.Rendering;

/// <summary>
/// Implemented by the window's renderer (and by <see cref="RecordingRenderBackend"/> in tests). Each frame the
/// engine calls <see cref="BeginFrame"/>, then <see cref="DrawBatch"/> for every batch in order, then
/// <see cref="EndFrame"/>.
/// </summary>
public interface IRenderBackend
{
    void BeginFrame(in RenderFrame frame);

    /// <summary>Draws <paramref name="batch"/>'s commands of <paramref name="list"/>, clipped to its clip.</summary>
    void DrawBatch(DrawList list, in DrawBatch batch);

    /// <summary>
    /// Hands what was drawn so far to the GPU to start on while the rest of the frame is prepared; the picture is the
    /// same with or without it.
    /// </summary>
    void Submit();

    void EndFrame();
}
