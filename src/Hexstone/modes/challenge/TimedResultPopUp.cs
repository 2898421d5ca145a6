using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Profile;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// What the two results of a timed-round game share: the round coins paid before anything is shown, the tier
/// emblem, the round count-up and the step-by-step reveal of the panel's parts on real time.
/// </summary>
public abstract class TimedResultPopUp : PopUp
{
    public const float CountUpStepSeconds = 0.03f;
    public const float StepSeconds = 0.2f;
    public const float EmblemScale = 0.9f;

    public Text? RoundText { get; set; }

    public Text? CloseText { get; set; }

    public Text? CoinAmountText { get; set; }

    public Image? CoinImage { get; set; }

    public TierObject? TierObject { get; set; }

    public Transform? HeaderPanel { get; set; }

    public Transform? TierTitleTrans { get; set; }

    public Transform? Line { get; set; }

    public Transform? DotRight { get; set; }

    public Transform? DotLeft { get; set; }

    /// <summary>The coins the game paid; shown once the write is accepted.</summary>
    public int PaidCoins { get; private set; }

    /// <summary>True once the whole reveal has run.</summary>
    public bool IsRevealed { get; private set; }

    protected static UserData? User => BattleSave.User;

    /// <summary>Round coins: each round reached pays the tier's round amount.</summary>
    public static int GetRoundCoins(TierType tier, int round) =>
        Math.Max(0, round) * (GlobalManagerTable.DataManager?.rankGameDataTable.GetValueOrDefault(tier)?.roundRewardCoinAmount ?? 0);

    public void MoveToLobby() => GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Lobby);

    /// <summary>The game is over behind the result, so its button leads back to the lobby.</summary>
    protected override void OnCloseButton()
    {
        PlayClickSound();
        MoveToLobby();
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var graphic in new Graphic?[] { RoundText, CoinAmountText, CoinImage, CloseText })
        {
            SetAlpha(graphic, 0f);
        }

        foreach (var trans in new[] { TierTitleTrans, HeaderPanel })
        {
            trans?.LocalScale = new Vector2(1f, 0f);
        }

        Line?.LocalScale = new Vector2(0f, 1f);
        foreach (var trans in new[] { TierObject?.Transform, DotRight, DotLeft })
        {
            trans?.LocalScale = Vector2.Zero;
        }

        CloseButton?.Interactable = false;
        ConnectOpenWithArgument();
    }

    /// <summary>
    /// Opens once: the time runs again, the caller's writes are queued, then the coins are added with the flush;
    /// the reveal starts when that write is accepted.
    /// </summary>
    protected void OpenAndPay(object? argument, int round, Action<RankSaveData, TierType> queueWrites, Func<Task> reveal)
    {
        if (IsOpen)
        {
            return;
        }

        Time.TimeScale = 1f;
        base.OpenPopUp(argument);
        IsRevealed = false;
        var rank = User?.GetRankData();
        var tier = rank?.GetTier() ?? TierType.Bronze;
        PaidCoins = GetRoundCoins(tier, round);
        CoinAmountText?.Value = Number(PaidCoins);
        if (User is not { } user || rank is null)
        {
            reveal().Forget();
            return;
        }

        queueWrites(rank, tier);
        GlobalManagerTable.UIManager?.ShowSubLoading();
        user.GetAsset().ChangeAsset(AssetType.Coin, PaidCoins, true, () =>
        {
            GlobalManagerTable.UIManager?.HideSubLoading();
            reveal().Forget();
        }, true);
    }

    /// <summary>The header and the panel come in, then the emblem takes the stored tier and plays.</summary>
    protected async Task RevealHeadAndEmblem(bool emblemSound, CancellationToken token)
    {
        if (PopUpBackImage is { } back)
        {
            back.TweenFade(BackImageOpacity, StepSeconds).SetUnscaledTime();
        }

        await Pop(HeaderPanel, 1f, 0.3f, 0.2f, token);
        PopUpTrans?.TweenScale(1f, 0.4f).SetEase(Ease.OutExpo).SetUnscaledTime();
        PopUpCanvasGroup?.TweenFade(1f, StepSeconds).SetUnscaledTime();
        await Wait(0.3f, token);
        await Pop(TierObject?.Transform, EmblemScale, StepSeconds, StepSeconds, token);
        TierObject?.SetTierType(User?.GetRankData().GetTier() ?? TierType.Bronze);
        TierObject?.PlayAnimation(emblemSound);
        await Wait(0.1f, token);
        await Pop(TierTitleTrans, 1f, StepSeconds, 0.1f, token);
    }

    /// <summary>The line and its dots, the round count-up, then the coins.</summary>
    protected async Task RevealRoundAndCoins(int round, Action? onCounted, CancellationToken token)
    {
        await Pop(Line, 1f, StepSeconds, StepSeconds, token);
        Pop(DotRight, 1f, StepSeconds);
        await Pop(DotLeft, 1f, StepSeconds, 0.1f, token);
        await Fade(RoundText, 0.1f, token);
        CountUpRound(round, onCounted, token).Forget();
        Fade(CoinImage);
        await Fade(CoinAmountText, 0.1f, token);
    }

    /// <summary>The close hint; the interstitial ad follows the reveal.</summary>
    protected void FinishReveal()
    {
        Fade(CloseText);
        IsRevealed = true;
        GlobalManagerTable.AdManager?.ShowInterstitial();
    }

    protected static async Task Pop(Transform? trans, float scale, float seconds, float wait, CancellationToken token)
    {
        Pop(trans, scale, seconds);
        await Wait(wait, token);
    }

    protected static async Task Fade(Graphic? graphic, float wait, CancellationToken token)
    {
        Fade(graphic);
        await Wait(wait, token);
    }

    protected static Task Wait(float seconds, CancellationToken token) => GameTask.Delay(seconds, ignoreTimeScale: true, token);

    private static void Pop(Transform? trans, float scale, float seconds)
    {
        if (trans is null)
        {
            return;
        }

        trans.KillTweens();
        trans.TweenScale(scale, seconds).SetEase(Ease.OutBack).SetUnscaledTime();
    }

    private static void Fade(Graphic? graphic) => graphic?.TweenFade(1f, StepSeconds).SetUnscaledTime();

    private static void SetAlpha(Graphic? graphic, float alpha) => graphic?.Color = graphic.Color with { A = alpha };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private async Task CountUpRound(int round, Action? onCounted, CancellationToken token)
    {
        for (var i = 0; i <= Math.Max(0, round); i++)
        {
            RoundText?.Value = UIManager.RoundLine(i);
            if (i < round)
            {
                await Wait(CountUpStepSeconds, token);
            }
        }

        onCounted?.Invoke();
    }
}
