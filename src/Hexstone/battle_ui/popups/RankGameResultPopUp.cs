using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Modes.Challenge;
using Hexstone.Profile;

namespace Hexstone.BattleUi.PopUps;

/// <param name="round">The last round reached.</param>
/// <param name="isWin">The game cleared its last round.</param>
/// <param name="isTierUp">The promotion flag of the flow; it counts only with a win.</param>
public sealed record RankGameResultPopUpArgs(int round, bool isWin, bool isTierUp) : PopUpArgs;

/// <summary>
/// The result of a ranked timed-round game: won or lost, the round reached and its coins, and the tier with its
/// points; a win adds a point, a promoting win raises the tier and starts its points again.
/// </summary>
public sealed class RankGameResultPopUp : TimedResultPopUp
{
    public const float GaugeAnimationSeconds = 0.7f;

    public Text? HeaderText { get; set; }

    public TierElement? TierElement { get; set; }

    public Transform? RankGaugePanel { get; set; }

    public Transform? RankProgressText { get; set; }

    public Transform? RankRemainText { get; set; }

    /// <summary>The tier and point a win stores: one point more, or the next tier (Challenger at most) from 0.</summary>
    public static (TierType Tier, int Point) GetWinStanding(TierType tier, int point, bool isTierUp) =>
        isTierUp ? ((TierType)Math.Min((int)tier + 1, (int)TierType.Challenger), 0) : (tier, point + 1);

    protected override void Awake()
    {
        base.Awake();
        foreach (var trans in new[] { RankProgressText, RankRemainText, RankGaugePanel })
        {
            trans?.LocalScale = new System.Numerics.Vector2(1f, 0f);
        }
    }

    public override void OpenPopUp(object? argument = null)
    {
        var args = argument as RankGameResultPopUpArgs ?? Args as RankGameResultPopUpArgs ?? new RankGameResultPopUpArgs(0, false, false);
        if (!IsOpen)
        {
            HeaderText?.Value = Say.Word(args.isWin ? TimedRoundWords.GameWin : TimedRoundWords.GameLose);
        }

        OpenAndPay(argument, args.round, (rank, tier) =>
        {
            if (args.isWin)
            {
                var (newTier, newPoint) = GetWinStanding(tier, rank.GetPoint(), args.isTierUp);
                rank.SetTierAndPoint(newTier, newPoint, null, false);
            }
        }, () => PlayResultSequence(args));
    }

    private async Task PlayResultSequence(RankGameResultPopUpArgs args)
    {
        var token = DestroyCancellationToken;
        var gaugeAnimation = args.isWin && !args.isTierUp;
        TierElement?.Refresh(gaugeAnimation ? 1 : 0);
        await RevealHeadAndEmblem(!(args.isWin && args.isTierUp), token);
        await Pop(RankGaugePanel, 1f, StepSeconds, 0.1f, token);
        if (gaugeAnimation)
        {
            TierElement?.PlayRoutineB();
            await Wait(GaugeAnimationSeconds, token);
        }

        await Pop(RankProgressText, 1f, StepSeconds, 0f, token);
        await Pop(RankRemainText, 1f, StepSeconds, 0.1f, token);
        await RevealRoundAndCoins(args.round, () => CloseButton?.Interactable = true, token);
        FinishReveal();
    }
}
