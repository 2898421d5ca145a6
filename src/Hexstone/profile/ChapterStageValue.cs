using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>A saved (chapter, stage) pair, always written and confirmed as one object {"chapter", "stage"}.</summary>
public sealed class ChapterStageValue(string? path, int chapter = 1, int stage = 0)
{
    private int chapter = chapter;
    private int stage = stage;

    public string? Path { get; } = path;

    public int GetChapter() => chapter;

    public int GetStage() => stage;

    public void SetLocal(int newChapter, int newStage) => (chapter, stage) = (newChapter, newStage);

    public void Load(JsonObject? json)
    {
        if (json is not null)
        {
            SetLocal(JsonGetOrDefault.GetInt(json, "chapter", 0), JsonGetOrDefault.GetInt(json, "stage", 0));
        }
    }

    public JsonObject ToJson() => ToJson(chapter, stage);

    public static JsonObject ToJson(int chapter, int stage) => new() { ["chapter"] = chapter, ["stage"] = stage };

    public void Write(int newChapter, int newStage, Action? onDone, bool saveNow)
    {
        if (string.IsNullOrEmpty(Path))
        {
            return;
        }

        SaveWrites.Write(Path, ToJson(newChapter, newStage), () =>
        {
            SetLocal(newChapter, newStage);
            onDone?.Invoke();
            Log.Info("Complete update chapterAndStage.");
        }, saveNow);
    }

    public bool IsBeyond(int otherChapter, int otherStage) =>
        otherChapter > chapter || (otherChapter == chapter && otherStage > stage);

    public bool IsAtOrBeyond(int otherChapter, int otherStage) =>
        IsBeyond(otherChapter, otherStage) || (otherChapter == chapter && otherStage == stage);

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
        if (target == 0 || target <= chapter)
        {
            return true;
        }

        var stageCount = chapters.TryGetValue(chapter, out var record) ? record.stageCount : -1;
        return target == chapter + 1 && stage == stageCount;
    }

    public bool IsAllChaptersCleared(IReadOnlyDictionary<int, ChapterData> chapters) =>
        IsChapterUnlocked(GameConstants.LastChapter + 1, chapters);
}
