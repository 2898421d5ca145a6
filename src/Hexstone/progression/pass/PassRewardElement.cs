/*
 * Shows one pass row: the chapter and stage label, the gauge pieces around it and a reward on
 * either side. Set stores the row's position, lights both gauge halves if the user has reached it,
 * hands each side to its PassRewardItemElement, and then reads the state those items worked out to
 * colour the two halves. SetGauge trims the gauge for the list's last row and has to run after
 * Set, which would otherwise turn the lower gauge on again.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;
using SpriteKeys = Hexstone.Framework.ResourceKeys.SpriteKeys;

namespace Hexstone.Progression.Pass;

/// <summary>One row of the pass: the (chapter, stage) on the progress gauge between its free and its premium reward.</summary>
public class PassRewardElement : ListCellView
{
    public Text? TargetChapterAndWave { get; set; }

    public PassRewardItemElement? FreeItemElement { get; set; }

    public PassRewardItemElement? PremiumItemElement { get; set; }

    public Color OpenBackColor { get; set; } = Color.White;

    public Color UnopenBackColor { get; set; } = Color.White;

    public Image? ChapterBackImage { get; set; }

    public Image? LeftBackImage { get; set; }

    public Image? RightBackImage { get; set; }

    public GameObject? TopGaugeBackObj { get; set; }

    public GameObject? BottomGaugeBackObj { get; set; }

    public GameObject? TopGaugeObj { get; set; }

    public GameObject? BottomGaugeObj { get; set; }

    public Transform? TargetAimTrans { get; set; }

    public int RowChapter { get; private set; }

    public int RowStage { get; private set; }

    public void Set(ChapterModeType mode, StageRewardPairData row, bool isNextFree, bool isNextPremium)
    {
        ArgumentNullException.ThrowIfNull(row);
        (RowChapter, RowStage) = (row.chapter, row.stage);
        // With no user loaded the row counts as not reached, so both gauge halves go dark.
        var reached = LobbySave.User is { } user && PassProgress.IsReached(user, mode, RowChapter, RowStage);
        TopGaugeObj?.SetActive(reached);
        BottomGaugeObj?.SetActive(reached);
        // The back image keeps its present sprite when the key for this state finds none.
        if (ChapterBackImage is not null && UiBuild.TryGetSprite(SpriteKeys.GetPassChapterBackKey(reached), out var back))
        {
            ChapterBackImage.Sprite = back;
        }

        TargetChapterAndWave?.Value = string.Create(CultureInfo.InvariantCulture, $"{RowChapter} - {RowStage}");
        FreeItemElement?.Set(mode, row.freeRewardData, isNextFree, false);
        PremiumItemElement?.Set(mode, row.premiumRewardData, isNextPremium, true);
        // The colours come after both item Set calls, because BackColor reads the Data, NotReached
        // and Claimed values those calls have just written.
        LeftBackImage?.Color = BackColor(FreeItemElement);
        RightBackImage?.Color = BackColor(PremiumItemElement);
    }

    public void SetGauge(bool isLast)
    {
        // The gauge's back is switched both ways, but the lit part only off: for other rows Set
        // has already decided it from whether the stage is reached.
        BottomGaugeBackObj?.SetActive(!isLast);
        if (isLast)
        {
            BottomGaugeObj?.SetActive(false);
        }
    }

    public void PunchAim()
    {
        if (TargetAimTrans is { } aim)
        {
            // A punch cut short would leave the scale off its rest value, so the old tween is
            // stopped and the scale reset before the next one starts.
            aim.KillTweens();
            aim.LocalScale = Vector2.One;
            aim.TweenPunchScale(new Vector2(0.4f), 0.3f, 1, 1f);
        }
    }

    // A reward still waiting to be taken lights its half of the row.
    private Color BackColor(PassRewardItemElement? item) =>
        item is { Data: not null, NotReached: false, Claimed: false } ? OpenBackColor : UnopenBackColor;
}
