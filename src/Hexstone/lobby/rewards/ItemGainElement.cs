/*
 * Animates one pooled cell in two steps: Set loads the reward and puts the cell in its hidden
 * start state, then Show plays the entrance from there. ItemGainPopUp calls Set on its cells
 * first, lays them out, and then calls Show on one after another. The tweens and the sound run on
 * unscaled time, so a changed time scale doesn't hold them up.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Rewards;

/// <summary>One cell of the item-gain pop-up: a reward icon that pops in, with a glow behind a legendary hero.</summary>
public class ItemGainElement : Component
{
    /// <summary>
    /// Longer than the pop-up's 0.1 second step between cells, so neighbouring entrances overlap.
    /// </summary>
    public const float AppearSeconds = 0.3f;

    public ItemElement? ItemElement { get; set; }

    public CanvasGroup? ItemElementCanvasGroup { get; set; }

    public Transform? BackEffect { get; set; }

    public RewardData? Reward { get; private set; }

    public bool IsLegendary { get; private set; }

    /// <summary>Prepares the cell hidden and oversized, ready for <see cref="Show"/>.</summary>
    public void Set(RewardData reward)
    {
        Reward = reward;
        ItemElementCanvasGroup?.Alpha = 0f;
        if (ItemElement is { } icon)
        {
            // A scale tween left from the cell's last use would overwrite the start scale of 2.
            icon.Transform.KillTweens();
            icon.Transform.LocalScale = new Vector2(2f);
            icon.SetReward(reward, true);
        }

        if (BackEffect is { } glow)
        {
            glow.GameObject.SetActive(false);
            glow.LocalScale = Vector2.Zero;
        }

        // False for anything but a hero, and also when the hero table is missing or lacks the
        // hero.
        IsLegendary = reward.rewardType == RewardType.Hero
            && GlobalManagerTable.DataManager?.heroDataTable.TryGetValue(reward.heroType, out var hero) == true
            && hero!.gradeType == GradeType.Legendary;
    }

    public void Show()
    {
        After(0.1f, () => UiSounds.Play(ResourceKeys.SoundNames.ItemGain), unscaled: true);
        if (ItemElementCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
            group.TweenFade(1f, 0.1f).SetUnscaledTime();
        }

        if (ItemElement is { } icon)
        {
            icon.Transform.KillTweens();
            // Shrinks from 2 to 1; OutBack dips slightly below 1 before settling.
            icon.Transform.TweenScale(1f, AppearSeconds).SetEase(Ease.OutBack).SetUnscaledTime();
        }

        if (BackEffect is { } glow && IsLegendary)
        {
            glow.GameObject.SetActive(true);
            glow.TweenScale(1f, 0.2f).SetEase(Ease.OutBack).SetUnscaledTime();
        }
    }
}
