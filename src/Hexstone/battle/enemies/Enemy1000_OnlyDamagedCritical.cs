using System.Collections;
using System.Globalization;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Enemies;

/// <summary>
/// An enemy only critical hits hurt: it needs its type number minus 1000 of them, one HP each. A plain hit flashes
/// its shield; missiles, the all-enemy attack and death-chance kills still reach its HP.
/// </summary>
public class Enemy1000_OnlyDamagedCritical : Enemy
{
    private const int CriticalTypeBase = 1000;
    private const float TextFadeSeconds = 0.2f;
    private const float ShieldPunchSeconds = 0.1f;
    private const float ShieldFadeSeconds = 0.3f;
    private static readonly Vector2 ShieldPunch = new(0.3f, 0.3f);

    private Vector2 shieldScale = Vector2.One;
    private Color shieldColor = Color.White;
    private IEnemyLabel? counter;

    /// <summary>The hits left, shown over the enemy: the label the battle overlay lends it for its life.</summary>
    [OptionalWire]
    public Text? RemainCriticalText { get; set; }

    /// <summary>The shield that flashes on a useless hit.</summary>
    public SpriteRenderer? ShieldObject { get; set; }

    public override void Init(Transform[] destinationSpot, EnemySpawnData enemyData)
    {
        base.Init(destinationSpot, enemyData);
        TakeCounter();
        maxHp = (int)enemyData.enemyType - CriticalTypeBase;
        hp = maxHp;
        RefreshHpBar();
        if (RemainCriticalText is not null)
        {
            RemainCriticalText.KillTweens();
            RemainCriticalText.TweenFade(1f, TextFadeSeconds);
        }
    }

    public override void RefreshHpBar()
    {
        base.RefreshHpBar();
        RemainCriticalText?.Value = hp.ToString(CultureInfo.InvariantCulture);
    }

    public override void TakeDamage(HeroType heroType, float damage, bool isCritical = false, bool isPoison = false, bool playSound = true) =>
        LoseCriticalHit(isCritical);

    public override void TakeMaxHpPercentDamage(HeroType heroType, float percent, bool playSound = true) => LoseCriticalHit(false);

    public override void TakeCurrentHpPercentDamage(HeroType heroType, float percent, bool playSound = true) => LoseCriticalHit(false);

    /// <summary>Heals one hit whatever the rate.</summary>
    public override void Heal(float rate)
    {
        StatusShow?.SetSkillIcon(EnemyStatusType.Heal, true);
        var healed = Math.Min(maxHp, hp + 1);
        EnemyPeers.EnemyManager?.EnemyDamaged(hp - healed);
        hp = healed;
        ShowNumber(-1, false, false);
        RefreshHpBar();
    }

    public void LoseCriticalHit(bool isCritical)
    {
        if (!isCritical)
        {
            FlashShield();
        }

        var amount = isCritical ? 1 : 0;
        var old = hp;
        hp = Math.Max(0, old - amount);
        EnemyPeers.EnemyManager?.EnemyDamaged(old - hp);
        ShowNumber(old > hp ? amount : 0, isCritical, false);
        RefreshHpBar();
        if (hp <= 0)
        {
            Die();
        }
    }

    public void FlashShield()
    {
        if (ShieldObject is null)
        {
            return;
        }

        var shield = ShieldObject;
        shield.GameObject.SetActive(true);
        shield.Transform.LocalScale = shieldScale;
        shield.Color = shieldColor;
        shield.Transform.KillTweens();
        shield.KillTweens();
        shield.Transform.TweenPunchScale(ShieldPunch, ShieldPunchSeconds, vibrato: 1, elasticity: 1f).OnComplete(() =>
        {
            shield.Transform.KillTweens();
            shield.TweenFade(0f, ShieldFadeSeconds).OnComplete(() => shield.GameObject.SetActive(false));
        });
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (RemainCriticalText is not null)
        {
            RemainCriticalText.Color = RemainCriticalText.Color with { A = 0f };
        }

        if (ShieldObject is not null)
        {
            shieldScale = ShieldObject.Transform.LocalScale;
            shieldColor = ShieldObject.Color;
        }
    }

    protected override IEnumerator PlayDeath()
    {
        RemainCriticalText?.TweenFade(0f, TextFadeSeconds);
        return base.PlayDeath();
    }

    /// <summary>Out of play, however it left, the enemy hands its label back.</summary>
    protected override void OnDisable()
    {
        counter?.Inactive();
        counter = null;
        base.OnDisable();
    }

    /// <summary>Takes a label from the overlay's pool, hidden until the count fades in.</summary>
    private void TakeCounter()
    {
        if (counter is not null || EnemyPeers.Spawn<IEnemyLabel>(ResourceKeys.PoolKeys.UIPoolKeys.RemainCriticalText, Position) is not { } label)
        {
            return;
        }

        counter = label;
        label.Init(this);
        RemainCriticalText = label.Label;
        RemainCriticalText?.Color = RemainCriticalText.Color with { A = 0f };
    }
}
