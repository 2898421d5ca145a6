using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Modes.Wave;

/// <summary>
/// What a Wave game ended with. The result lowers <see cref="wave"/> by one on a loss when it opens, so from then on
/// it counts the waves completed.
/// </summary>
public sealed record WaveGameResultPopUpArgs(bool isClear, bool isForceExit, int chapter, int exp) : PopUpArgs
{
    public int wave { get; set; }

    public List<RewardData> rewardList { get; init; } = [];
}
