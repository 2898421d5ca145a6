using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>How far the free and premium chapter-pass rewards were taken, per mode, under "gainedStageReward".</summary>
public sealed class StageRewardSaveData(string partPath)
{
    private readonly ChapterStageValue gainedNormalFreeReward = new(partPath + "gainedNormalFreeReward/");
    private readonly ChapterStageValue gainedNormalPassReward = new(partPath + "gainedNormalPassReward/");
    private readonly ChapterStageValue gainedChallengeFreeReward = new(partPath + "gainedChallengeFreeReward/");
    private readonly ChapterStageValue gainedChallengePassReward = new(partPath + "gainedChallengePassReward/");
    private JsonObject? loaded;

    public string PartPath { get; } = partPath;

    private IEnumerable<(string key, ChapterStageValue value)> Pairs() =>
    [
        ("gainedNormalFreeReward", gainedNormalFreeReward), ("gainedNormalPassReward", gainedNormalPassReward),
        ("gainedChallengeFreeReward", gainedChallengeFreeReward), ("gainedChallengePassReward", gainedChallengePassReward),
    ];

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        foreach (var (key, value) in Pairs())
        {
            value.Load(JsonGetOrDefault.GetObject(json, key, null));
        }
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var (key, value) in Pairs())
        {
            json[key] = value.ToJson();
        }

        return JsonRead.KeepUnknown(json, loaded);
    }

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
