/*
 * Shows the boss of the chapter being browsed and moves its speech bubble on each call of Set. Set
 * first replays the bubble, then colours the boss by the player's best record in the chosen mode,
 * and last fills in the sprite and the spoken line. Without loaded player data it stops after the
 * bubble.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;

namespace Hexstone.Progression.Chapter;

/// <summary>The chapter's last boss with a speech bubble that pops up somewhere new; dark while the chapter is locked.</summary>
public sealed class ChapterBossElement : Component
{

    public Image? BossImage { get; set; }

    public Transform? SpeakTrans { get; set; }

    public Text? BossSpeackText { get; set; }

    /// <summary>Corners of the area the bubble is placed in.</summary>
    public Transform? SpeakLeftBottomTrans { get; set; }

    public Transform? SpeakRightTopTrans { get; set; }

    /// <summary>
    /// Settable, so a seeded generator can make the bubble's places repeatable.
    /// </summary>
    public Random Random { get; set; } = Random.Shared;

    public void Set(int chapter, bool isNormal)
    {
        PopBubble();
        var mode = isNormal ? ChapterModeType.Normal : ChapterModeType.Challenge;
        if (ChapterProgress.IsPlaceholder(chapter, mode))
        {
            // Only the colour changes here; the sprite and the line of the chapter shown before
            // stay in place.
            BossImage?.Color = Color.Black;
            return;
        }

        if (GlobalManagerTable.DataManager is not { UserData.HasParts: true } data)
        {
            return;
        }

        var records = data.UserData.GetBestRecord();
        var best = isNormal ? records.GetBestNormalGame() : records.GetBestChallengeGame();
        var unlocked = best.IsChapterUnlocked(chapter, data.chapterDataTable);
        ViewMotion.Punch(Transform);
        if (BossImage is { } boss)
        {
            boss.Color = unlocked ? Color.White : UiPalette.Locked;
            if (data.waveDataTable.TryGetValue(chapter, out var waves) && waves.bossType.Count > 0)
            {
                // The last entry is the boss of the chapter's final boss wave. The count check
                // above keeps this index valid, and a chapter without bosses keeps the earlier
                // sprite.
                boss.Sprite = ManagerTable.GetResourceManager()?.GetBossSprite(waves.bossType[^1]);
            }
        }

        BossSpeackText?.Value = Say.Word("BossSpeak_" + KeyNumber.TwoDigits(chapter));
    }

    private void PopBubble()
    {
        if (SpeakTrans is not { } bubble)
        {
            return;
        }

        // Stops a pop still running from an earlier Set, which would otherwise go on changing the
        // scale reset below.
        bubble.KillTweens();
        bubble.LocalScale = Vector2.Zero;
        bubble.TweenScale(1f, 0.2f).SetEase(Ease.OutBack);
        if (SpeakLeftBottomTrans is { } low && SpeakRightTopTrans is { } high)
        {
            var (from, to) = (low.Position, high.Position);
            bubble.Position = new Vector2(Between(from.X, to.X), Between(from.Y, to.Y));
        }
    }

    /// <summary>
    /// Linear mix of the two ends: from 100 to 300 with a draw of 0.25 gives 150. The draw stays
    /// below 1.
    /// </summary>
    private float Between(float from, float to) => from + ((to - from) * (float)Random.NextDouble());
}
