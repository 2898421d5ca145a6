/*
 * Bit flags for mirroring a sprite, combined when both axes flip.
 */
namespace Hexstone.Engine.Rendering;

[Flags]
public enum SpriteFlip : byte
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
