using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Challenge;
using Hexstone.Profile;

namespace Hexstone.BattleUi.PopUps;

/// <param name="round">The last round the endless game reached.</param>
public sealed record InfinityGameResultPopUpArgs(int round) : PopUpArgs;

/// <summary>
/// The result of an endless game at the top tier: the round reached, its coins and the best round before this
/// game; a new best is stored with the coins.
/// </summary>
public sealed class InfinityGameResultPopUp : TimedResultPopUp
{
    public Text? BestRoundText { get; set; }

    protected override void Awake()
    {
        base.Awake();
        BestRoundText?.Color = BestRoundText.Color with { A = 0f };
    }

    public override void OpenPopUp(object? argument = null)
    {
        var round = (argument as InfinityGameResultPopUpArgs ?? Args as InfinityGameResultPopUpArgs)?.round ?? 0;
        if (!IsOpen)
        {
            BestRoundText?.Value = Say.Word(TimedRoundWords.BestRound) + " " + (User?.GetRankData().GetTopRound() ?? 0);
        }

        OpenAndPay(argument, round, (rank, tier) =>
        {
            if (rank.IsNewTopRound(tier, round))
            {
                rank.SetTopRound(round, null, false);
            }
        }, () => PlayResultSequence(round));
    }

    private async Task PlayResultSequence(int round)
    {
        var token = DestroyCancellationToken;
        await RevealHeadAndEmblem(true, token);
        await RevealRoundAndCoins(round, null, token);
        await Fade(BestRoundText, 0.1f, token);
        CloseButton?.Interactable = true;
        FinishReveal();
    }
}
