/*
 * Keys a language's font materials; the asset stores its number.
 */
namespace Hexstone.Framework.Localization;

public enum FontStyleType
{
    Normal = 0,
    Outline = 1,
}
