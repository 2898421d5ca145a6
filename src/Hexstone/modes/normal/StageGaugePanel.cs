using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.Modes.Normal;

/// <summary>
/// The chapter's stage gauge at the top: the stage being played, a fill and a marker at it, an icon at every boss
/// stage and a dot every five stages that lights once reached.
/// </summary>
public class StageGaugePanel : Component
{
    public const float MoveSeconds = 0.2f;
    public const int BossStageStep = 10;
    public const int DotStageStep = 5;

    public Text? ChapterText { get; set; }

    public Text? StageText { get; set; }

    public Image? GaugeFrontImage { get; set; }

    /// <summary>The icon of the chapter's last boss.</summary>
    public Transform? FinalBossIconTrans { get; set; }

    /// <summary>The icons of the other bosses, used in order.</summary>
    public List<Transform> MiddleBossIconTransList { get; set; } = [];

    public List<StageGaugeDot> StageGaugeDotList { get; set; } = [];

    /// <summary>Where stage 0 lies on the gauge.</summary>
    public Transform? LeftPosTrans { get; set; }

    /// <summary>Where the chapter's last stage lies on the gauge.</summary>
    public Transform? RightPosTrans { get; set; }

    /// <summary>The marker at the current stage.</summary>
    public Transform? StagePointTrans { get; set; }

    /// <summary>The stages with a boss icon: every tenth whose boss is not a general one, all of them in the tutorial chapter.</summary>
    public static List<int> BossStages(int chapter)
    {
        var bosses = NormalRules.GetChapterData(chapter)?.bossType ?? [];
        return [.. bosses.Select((boss, i) => (boss, stage: BossStageStep * (i + 1)))
            .Where(entry => chapter == 0 || entry.boss != BossType.GeneralBoss).Select(entry => entry.stage)];
    }

    /// <summary>Places the chapter's boss icons and dots, lighting the dots of the stages already reached.</summary>
    public void Build(int chapter, int stage)
    {
        var stageCount = StageCount(chapter);
        if (ChapterText is not null)
        {
            ChapterText.Value = chapter == 0 ? Say.Word(NormalWords.Tutorial)
                : string.Format(CultureInfo.InvariantCulture, "{0} {1}", Say.Word(NormalWords.Chapter), chapter);
        }

        foreach (var icon in MiddleBossIconTransList.Append(FinalBossIconTrans))
        {
            icon?.GameObject.SetActive(false);
        }

        var bossStages = BossStages(chapter);
        for (var i = 0; i < bossStages.Count; i++)
        {
            var icon = i == bossStages.Count - 1 ? FinalBossIconTrans : MiddleBossIconTransList.ElementAtOrDefault(i);
            if (icon is not null)
            {
                icon.GameObject.SetActive(true);
                icon.LocalPosition = PointAt(bossStages[i] / (float)stageCount);
            }
        }

        foreach (var dot in StageGaugeDotList)
        {
            dot.SetVisible(false);
        }

        for (var j = 0; j < stageCount / DotStageStep && j < StageGaugeDotList.Count; j++)
        {
            var dot = StageGaugeDotList[j];
            var dotStage = DotStageStep * (j + 1);
            dot.Transform.LocalPosition = PointAt(dotStage / (float)stageCount);
            dot.Reset();
            if (dotStage <= stage)
            {
                dot.Light();
            }
        }
    }

    /// <summary>Shows the stage: the fill and the marker go to it, at once or in a short move, and a fifth stage lights its dot.</summary>
    public void SetStage(int chapter, int stage, bool instant)
    {
        StageText?.Value = string.Format(CultureInfo.InvariantCulture, "{0} {1}", Say.Word(NormalWords.Stage), stage);
        var ratio = stage / (float)StageCount(chapter);
        var target = PointAt(ratio);
        if (GaugeFrontImage is { } gauge)
        {
            Tween.KillTweensOf(gauge);
            if (instant)
            {
                gauge.FillAmount = ratio;
            }
            else
            {
                Tween.To(() => gauge.FillAmount, value => gauge.FillAmount = value, ratio, MoveSeconds).SetTarget(gauge);
            }
        }

        if (StagePointTrans is { } marker)
        {
            marker.KillTweens();
            if (instant)
            {
                marker.LocalPosition = target;
            }
            else
            {
                marker.TweenLocalMove(target, MoveSeconds);
            }
        }

        if (stage % DotStageStep == 0 && StageGaugeDotList.ElementAtOrDefault((stage / DotStageStep) - 1) is { } dot)
        {
            dot.Light();
        }
    }

    private static int StageCount(int chapter) => Math.Max(1, NormalRules.GetStageCount(chapter));

    /// <summary>The point of the gauge at the share of the chapter, kept between its two ends.</summary>
    private Vector2 PointAt(float ratio) =>
        LeftPosTrans is { } left && RightPosTrans is { } right
            ? Vector2.Lerp(left.LocalPosition, right.LocalPosition, Math.Clamp(ratio, 0f, 1f))
            : Vector2.Zero;
}
