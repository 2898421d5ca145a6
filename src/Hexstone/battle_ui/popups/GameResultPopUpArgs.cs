using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.PopUps;

/// <summary>How a Normal run ended: its chapter, the last stage cleared, the experience won and the rewards.</summary>
public sealed record GameResultPopUpArgs(int chapter, int stage, int gainExp, List<RewardData> rewardList) : PopUpArgs;
