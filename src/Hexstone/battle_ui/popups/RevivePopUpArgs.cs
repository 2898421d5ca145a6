using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.PopUps;

/// <summary>The run a revive would continue; handed on unchanged to the result when the player declines.</summary>
public sealed record RevivePopUpArgs(int chapter, int stage, int gainExp, List<RewardData> rewardList) : PopUpArgs
{
    public GameResultPopUpArgs ToResultArgs() => new(chapter, stage, gainExp, rewardList);
}
