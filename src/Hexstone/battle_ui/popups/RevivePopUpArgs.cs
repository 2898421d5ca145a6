using Hexstone.Framework;

namespace Hexstone.InGame;

/// <summary>The run a revive would continue; handed on unchanged to the result when the player declines.</summary>
public sealed record RevivePopUpArgs(int chapter, int stage, int gainExp, List<RewardData> rewardList) : PopUpArgs
{
    public GameResultPopUpArgs ToResultArgs() => new(chapter, stage, gainExp, rewardList);
}
