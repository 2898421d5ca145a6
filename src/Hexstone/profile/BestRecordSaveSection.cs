using System.Text.Json.Nodes;

namespace Hexstone.Profile;

/// <summary>The best (chapter, stage) reached in Normal and in Challenge play, under "record".</summary>
public sealed class BestRecordSaveSection(string partPath)
{
    private readonly ChapterStageValue bestNormalGame = new(partPath + "bestNormalGame/");
    private readonly ChapterStageValue bestChallengeGame = new(partPath + "bestChallengeGame/");
    private JsonObject? loaded;

    public string PartPath { get; } = partPath;

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        bestNormalGame.Load(JsonGetOrDefault.GetObject(json, "bestNormalGame", null));
        bestChallengeGame.Load(JsonGetOrDefault.GetObject(json, "bestChallengeGame", null));
    }

    public JsonObject ToJson() => JsonRead.KeepUnknown(new JsonObject
    {
        ["bestNormalGame"] = bestNormalGame.ToJson(),
        ["bestChallengeGame"] = bestChallengeGame.ToJson(),
    }, loaded);

    public ChapterStageValue GetBestNormalGame() => bestNormalGame;

    public ChapterStageValue GetBestChallengeGame() => bestChallengeGame;
}
