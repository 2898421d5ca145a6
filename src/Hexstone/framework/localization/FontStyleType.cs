namespace Hexstone.Framework;

public enum FontStyleType
{
    Normal = 0,
    Outline = 1,
}
