using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>A saved (chapter, stage) pair, stored as the object {"chapter", "stage"}.</summary>
public sealed class ChapterStageValue(string path, string key, int chapter = 1, int stage = 0)
    : SavedPair(path, key, (chapter, stage), "chapter", "stage", "Complete update chapterAndStage.")
{
    /// <summary>A pair without a path, to compare with; it cannot be written.</summary>
    public ChapterStageValue(int chapter, int stage)
        : this("", "", chapter, stage)
    {
    }

    public int GetChapter() => Get().First;

    public int GetStage() => Get().Second;

    public bool IsBeyond(int otherChapter, int otherStage) =>
        otherChapter > GetChapter() || (otherChapter == GetChapter() && otherStage > GetStage());

    public bool IsAtOrBeyond(int otherChapter, int otherStage) =>
        IsBeyond(otherChapter, otherStage) || (otherChapter == GetChapter() && otherStage == GetStage());

    public void RaiseTo(int newChapter, int newStage, Action? onDone, bool saveNow)
    {
        if (IsBeyond(newChapter, newStage))
        {
            Write(newChapter, newStage, onDone, saveNow);
        }
    }

    /// <summary>Chapter 0 and every reached chapter; the next one once the last stage of the reached one is done.</summary>
    public bool IsChapterUnlocked(int target, IReadOnlyDictionary<int, ChapterData> chapters)
    {
        ArgumentNullException.ThrowIfNull(chapters);
        var (reached, reachedStage) = Get();
        if (target == 0 || target <= reached)
        {
            return true;
        }

        var stageCount = chapters.TryGetValue(reached, out var record) ? record.stageCount : -1;
        return target == reached + 1 && reachedStage == stageCount;
    }

    public bool IsAllChaptersCleared(IReadOnlyDictionary<int, ChapterData> chapters) =>
        IsChapterUnlocked(GameConstants.LastChapter + 1, chapters);
}
