namespace Hexstone.Progression.Chapter;

/// <summary>The two mode panels of the Chapter tab, in the order of the mode tab bar.</summary>
public enum ChapterModeType
{
    Normal = 0,
    Challenge = 1,
}
