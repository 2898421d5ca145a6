using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.Normal;

/// <summary>The chapter's stage gauge at the top: the chapter, the stage being played and how far the chapter has come.</summary>
public class StageGaugePanel : Component
{
    public const float FillSeconds = 0.4f;

    private int stageCount;

    public Text? ChapterText { get; set; }

    public Text? StageText { get; set; }

    public Image? GaugeFrontImage { get; set; }

    /// <summary>Fits the gauge to the chapter's stages.</summary>
    public void Build(int chapter, int stage)
    {
        stageCount = Math.Max(1, NormalRules.GetStageCount(chapter));
        if (ChapterText is not null)
        {
            ChapterText.Value = chapter == 0 ? Say.Word(NormalWords.Tutorial)
                : string.Format(CultureInfo.InvariantCulture, "{0} {1}", Say.Word(NormalWords.Chapter), chapter);
        }

        SetStage(chapter, stage, true);
    }

    /// <summary>Shows the stage; the gauge fills to the stages already cleared, at once or with a short fill.</summary>
    public void SetStage(int chapter, int stage, bool instant)
    {
        _ = chapter;
        if (StageText is not null)
        {
            StageText.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1} / {2}", Say.Word(NormalWords.Stage), stage, stageCount);
        }

        if (GaugeFrontImage is not { } gauge)
        {
            return;
        }

        var fill = Math.Clamp((stage - 1) / (float)stageCount, 0f, 1f);
        Tween.KillTweensOf(gauge);
        if (instant)
        {
            gauge.FillAmount = fill;
            return;
        }

        Tween.To(() => gauge.FillAmount, value => gauge.FillAmount = value, fill, FillSeconds).SetEase(Ease.OutCubic).SetTarget(gauge);
    }
}
