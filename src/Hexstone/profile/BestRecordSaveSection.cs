/*
 * Groups two independent chapter-and-stage records in one saved node, loaded and serialised
 * together. It does no comparing itself: callers take a record and use its own methods.
 */
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>The best (chapter, stage) reached in Normal and in Challenge play, under "record".</summary>
public sealed class BestRecordSaveSection
{
    private readonly SavedValues values;
    private readonly ChapterStageValue bestNormalGame;
    private readonly ChapterStageValue bestChallengeGame;

    public BestRecordSaveSection(string partPath)
    {
        values = new SavedValues(partPath);
        bestNormalGame = values.ChapterStage("bestNormalGame");
        bestChallengeGame = values.ChapterStage("bestChallengeGame");
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public void Load(JsonObject? json) => values.Load(json);

    public JsonObject ToJson() => values.ToJson();

    /// <summary>
    /// Returns the live saved value, not a snapshot, so calling RaiseTo on it queues a write to the
    /// player's record.
    /// </summary>
    public ChapterStageValue GetBestNormalGame() => bestNormalGame;

    public ChapterStageValue GetBestChallengeGame() => bestChallengeGame;
}
