using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The banner of a cleared stage: it unfolds across the middle with the stage and its summon reward, or on the
/// chapter's last stage with the chapter-clear picture and words, then fades.
/// </summary>
public class StageClearPanel : UnfoldingBanner
{
    public const float ImageDelaySeconds = 0.1f;
    public const float ImageGrowSeconds = 0.3f;
    public const float ImageTurnSeconds = 0.4f;
    public const float ImageTurnDegrees = 1f;
    public const float ShowStepSeconds = 0.5f;

    private CancellationTokenSource? showSource;

    /// <summary>What an ordinary stage clear shows: the stage's words and its summon reward.</summary>
    public GameObject? StageClearContent { get; set; }

    /// <summary>What the chapter's last stage shows instead: its picture and words.</summary>
    public GameObject? ChapterClearContent { get; set; }

    public Text? StageText { get; set; }

    public Text? ChapterClearText { get; set; }

    public Text? SummonRewardCountText { get; set; }

    public Transform? ChapterClearImageTrans { get; set; }

    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>The words of a cleared chapter; the tutorial chapter says so until the player has finished it.</summary>
    public static string ChapterClearWords(int chapter)
    {
        var name = BattleSave.User?.GetProfile().IsCompletedStageGameTutorial() == true
            ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", Say.Word(NormalWords.Chapter), chapter)
            : Say.Word(NormalWords.Tutorial);
        return Say.Word(NormalWords.ChapterClear).Replace("{a}", name, StringComparison.Ordinal);
    }

    /// <summary>Fills the banner and puts it up folded, its chapter-clear picture popping in on the last stage.</summary>
    public void SetContent(int chapter, int stage, int summonReward)
    {
        SummonRewardCountText?.Value = "+" + summonReward.ToString(CultureInfo.InvariantCulture);
        StageText?.Value = Say.Word(NormalWords.StageClear).Replace("{a}", stage.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
        Prepare();
        var chapterClear = stage == NormalRules.GetStageCount(chapter);
        StageClearContent?.SetActive(!chapterClear);
        ChapterClearContent?.SetActive(chapterClear);
        if (!chapterClear)
        {
            return;
        }

        if (ChapterClearImageTrans is { } image)
        {
            image.LocalScale = Vector2.Zero;
            image.KillTweens();
            image.LocalRotation = 0f;
            image.TweenScale(1f, ImageGrowSeconds).SetEase(Ease.OutBack).SetDelay(ImageDelaySeconds);
            image.TweenLocalRotate(ImageTurnDegrees, ImageTurnSeconds).SetEase(Ease.OutBack).SetDelay(ImageDelaySeconds);
        }

        ChapterClearText?.Value = ChapterClearWords(chapter);
    }

    public void SlideIn() => Unfold(false);

    public void FadeOut() => Fold(false);

    /// <summary>
    /// The banner with its own timing: it opens, calls the opened action, fades, then calls the finished action and
    /// raises the stage's finish event. A new show stops the one running.
    /// </summary>
    public void Show(int chapter, int stage, int summonReward, Action? onOpened, Action? onFinished)
    {
        SetContent(chapter, stage, summonReward);
        GameUtil.ResetCancellation(ref showSource);
        RunShowSequence(stage, onOpened, onFinished, showSource!.Token).Forget();
    }

    protected override void OnDestroy() => GameUtil.CancelAndDispose(ref showSource);

    private async Task RunShowSequence(int stage, Action? onOpened, Action? onFinished, CancellationToken token)
    {
        SlideIn();
        await GameTask.Delay(ShowStepSeconds, ct: token);
        onOpened?.Invoke();
        await GameTask.Delay(ShowStepSeconds, ct: token);
        FadeOut();
        await GameTask.Delay(ShowStepSeconds, ct: token);
        GameObject.SetActive(false);
        onFinished?.Invoke();
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.FinishClearStage, this, stage);
    }
}
