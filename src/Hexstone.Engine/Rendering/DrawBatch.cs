namespace Hexstone.Engine.Rendering;

/// <summary>
/// Consecutive commands of <see cref="DrawList.Commands"/> that share a kind, a texture and a clip, so a renderer
/// draws them in one go. Clip commands never belong to a batch.
/// </summary>
public readonly record struct DrawBatch(DrawCommandKind Kind, int TextureId, int Start, int Count, ClipRect Clip);
