using System.Numerics;

namespace Hexstone.Engine.Rendering;

/// <summary>
/// What a renderer needs besides the commands: the view size in reference pixels (the letterboxed area the
/// commands are laid out in), the clear colour and where to find the atlas pixels behind texture ids.
/// </summary>
public readonly record struct RenderFrame(Vector2 ViewSize, Color ClearColor, ISpriteProvider Textures);
