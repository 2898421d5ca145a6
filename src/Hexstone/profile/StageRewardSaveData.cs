/*
 * Tracks four chapter-and-stage marks, one for each pairing of normal or challenge mode with the
 * free or the pass rewards. All four are declared in one SavedValues part, which does the loading
 * and builds the JSON, while each setter hands its chapter and stage to the Write of its own
 * value.
 */
using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>How far the free and premium chapter-pass rewards were taken, per mode, under "gainedStageReward".</summary>
public sealed class StageRewardSaveData
{
    private readonly SavedValues values;
    private readonly ChapterStageValue gainedNormalFreeReward;
    private readonly ChapterStageValue gainedNormalPassReward;
    private readonly ChapterStageValue gainedChallengeFreeReward;
    private readonly ChapterStageValue gainedChallengePassReward;

    public StageRewardSaveData(string partPath)
    {
        values = new SavedValues(partPath);
        // The keys are names in stored saves: after a rename the old mark would load as the
        // default. The order of these declarations is the order in the JSON, and declaring a key
        // twice throws.
        gainedNormalFreeReward = values.ChapterStage("gainedNormalFreeReward");
        gainedNormalPassReward = values.ChapterStage("gainedNormalPassReward");
        gainedChallengeFreeReward = values.ChapterStage("gainedChallengeFreeReward");
        gainedChallengePassReward = values.ChapterStage("gainedChallengePassReward");
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    /// <summary>
    /// A null node leaves the four values as they are.
    /// </summary>
    public void Load(JsonObject? json) => values.Load(json);

    public JsonObject ToJson() => values.ToJson();

    /// <summary>
    /// Returns the object that Load fills, not a copy, so a caller holding it sees later loads.
    /// </summary>
    public ChapterStageValue GetGainedNormalFreeReward() => gainedNormalFreeReward;

    public ChapterStageValue GetGainedNormalPassReward() => gainedNormalPassReward;

    public ChapterStageValue GetGainedChallengeFreeReward() => gainedChallengeFreeReward;

    public ChapterStageValue GetGainedChallengePassReward() => gainedChallengePassReward;

    public void SetGainedNormalFreeReward(int chapter, int stage, Action? onDone, bool saveNow) =>
        gainedNormalFreeReward.Write(chapter, stage, onDone, saveNow);

    public void SetGainedNormalPassReward(int chapter, int stage, Action? onDone, bool saveNow) =>
        gainedNormalPassReward.Write(chapter, stage, onDone, saveNow);

    public void SetGainedChallengeFreeReward(int chapter, int stage, Action? onDone, bool saveNow) =>
        gainedChallengeFreeReward.Write(chapter, stage, onDone, saveNow);

    public void SetGainedChallengePassReward(int chapter, int stage, Action? onDone, bool saveNow) =>
        gainedChallengePassReward.Write(chapter, stage, onDone, saveNow);
}
