using System.Numerics;
using Hexstone.BattleUi;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using static Hexstone.Framework.ResourceKeys.PoolKeys;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The Wave board's stone: the board level shows as five charges around it, one lit per level; the fifth lights
/// with the level that opens the effect choice, and the five fade once that choice has closed.
/// </summary>
public class Stone : Battle.Frame.Stone
{
    public const int ChargeCount = 5;

    private CancellationTokenSource? chargeCancellation;
    private Vector2 contentScale = Vector2.One;
    private Vector2 contentPosition;

    /// <summary>Scene setting: the five charge sprites in lighting order.</summary>
    public List<SpriteRenderer> ChargeList { get; set; } = [];

    /// <summary>Lights the charges before the new one, then pops the new one in and bounces the stone, on real time.</summary>
    public override void LevelUp(int currentLevel, int upAmount) => Charge(currentLevel, upAmount).Forget();

    public override void RefreshLevelDisplay(int level)
    {
        foreach (var charge in ChargeList)
        {
            SetCharge(charge, false);
        }

        for (var i = 0; i < level % ChargeCount && i < ChargeList.Count; i++)
        {
            SetCharge(ChargeList[i], true);
        }
    }

    /// <summary>Fades the charges out from the last to the first, 0.1 s apart; they stay active, see-through.</summary>
    public void OffAllGauge() => FadeAll().Forget();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (ContentTrans is { } content)
        {
            (contentScale, contentPosition) = (content.LocalScale, content.LocalPosition);
        }

        foreach (var charge in ChargeList)
        {
            SetCharge(charge, false);
        }

        BuffDeathAttackEffectObj?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        GameUtil.CancelAndDispose(ref chargeCancellation);
        base.OnDestroy();
    }

    private Color ChargeColor => ChargeList.Count > 0 ? ChargeList[0].Color : Color.White;

    private void SetCharge(SpriteRenderer charge, bool lit)
    {
        Tween.KillTweensOf(charge);
        charge.Color = ChargeColor.WithAlpha(lit ? 1f : 0f);
        charge.GameObject.SetActive(lit);
    }

    private async Task Charge(int currentLevel, int upAmount)
    {
        GameUtil.ResetCancellation(ref chargeCancellation);
        var token = chargeCancellation!.Token;
        PlayLevelUpSound(upAmount);
        ManagerTable.GetPoolManager()?.SpawnByName(
            upAmount == 1 ? EffectPoolKeys.StoneLevelUpEffect : EffectPoolKeys.StoneLevelUpLegendaryEffect,
            Transform.Position + new Vector2(0, 0.4f));
        var index = (currentLevel - 1) % ChargeCount;
        RefreshLevelDisplay(index);
        if (index < 0 || index >= ChargeList.Count)
        {
            return;
        }

        var newCharge = ChargeList[index];
        newCharge.GameObject.SetActive(true);
        Tween.KillTweensOf(newCharge);
        newCharge.Color = ChargeColor.WithAlpha(0f);
        newCharge.Transform.KillTweens();
        newCharge.Transform.LocalScale = new Vector2(5f);
        await GameTask.NextFrame(token);
        newCharge.TweenFade(1f, 0.05f).SetUnscaledTime();
        newCharge.Transform.TweenScale(1f, 0.2f).SetUnscaledTime();
        await GameTask.Delay(0.1f, ignoreTimeScale: true, token);
        if (ContentTrans is { } content)
        {
            content.KillTweens();
            content.LocalScale = contentScale;
            content.LocalPosition = contentPosition;
            content.TweenPunchScale(new Vector2(0.4f), 0.2f, vibrato: 1, elasticity: 1f).SetUnscaledTime();
            content.TweenShakePosition(0.2f, 0.05f, vibrato: 30, randomness: 90f, snapping: false, fadeOut: false).SetUnscaledTime();
        }
    }

    private async Task FadeAll()
    {
        var token = DestroyCancellationToken;
        for (var i = ChargeList.Count - 1; i >= 0; i--)
        {
            Tween.KillTweensOf(ChargeList[i]);
            ChargeList[i].TweenFade(0f, 0.2f);
            await GameTask.Delay(0.1f, ct: token);
        }
    }
}
