using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Startup;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The central stone of the board, which shows the board's level: a level-up plays its effect, sound and a short
/// punch, a full board makes it glow, and a death-attack buff on the board shows its effect. Modes override the
/// level display and the level-up.
/// </summary>
public class Stone : Component
{
    public const float PunchDelaySeconds = 0.1f;
    public const float SoundRepeatSeconds = 0.07f;

    private CancellationTokenSource? levelUpCancellation;
    private Vector2 restScale = Vector2.One;
    private Vector2 restPosition;

    /// <summary>Scene setting: draws the stone.</summary>
    public SpriteRenderer? StoneRenderer { get; set; }

    /// <summary>Scene setting: the visible content that punches and that the camera lines up.</summary>
    public Transform? ContentTrans { get; set; }

    /// <summary>Scene setting: the stone's tint in its normal look.</summary>
    public Color OriginColor { get; set; } = Color.White;

    /// <summary>Scene setting: the stone's tint while every socket holds a hero.</summary>
    public Color StrongColor { get; set; } = Color.White;

    /// <summary>Scene setting: the effect shown while a death-attack buff hero stands on the board.</summary>
    public GameObject? BuffDeathAttackEffectObj { get; set; }

    public Transform? GetContentTransform() => ContentTrans;

    public GameObject? GetDeathAttackEffectObject() => BuffDeathAttackEffectObj;

    public void SetStrong(bool isStrong)
    {
        if (StoneRenderer is not null)
        {
            StoneRenderer.Color = isStrong ? StrongColor : OriginColor;
        }
    }

    /// <summary>The hero board calls it at the end of its set-up.</summary>
    public virtual void OnBoardSetUp()
    {
    }

    /// <summary>The mode flows call it when the scene has finished loading.</summary>
    public virtual void OnSceneReady()
    {
    }

    /// <summary>
    /// Plays every level-up's effect and sounds; the content punches once, for the newest of a burst, because each
    /// start cancels the previous one's wait.
    /// </summary>
    public virtual void LevelUp(int currentLevel, int upAmount) => _ = LevelUpSequence(currentLevel, upAmount);

    /// <summary>The level-up sound, played count times 0.07 s of game time apart; it runs on its own.</summary>
    public void PlayLevelUpSound(int count) => _ = LevelUpSounds(count);

    /// <summary>The level display; the base stone shows none.</summary>
    public virtual void RefreshLevelDisplay(int level)
    {
    }

    private async Task LevelUpSequence(int currentLevel, int upAmount)
    {
        GameUtil.ResetCancellation(ref levelUpCancellation);
        var cancellation = levelUpCancellation!.Token;
        try
        {
            PlayLevelUpSound(upAmount);
            var effect = upAmount == 1
                ? ResourceKeys.PoolKeys.EffectPoolKeys.StoneLevelUpEffect
                : ResourceKeys.PoolKeys.EffectPoolKeys.StoneLevelUpLegendaryEffect;
            ManagerTable.GetPoolManager()?.SpawnByName(effect, Transform.Position);
            RefreshLevelDisplay(currentLevel);
            await GameTask.Delay(PunchDelaySeconds, ignoreTimeScale: true, cancellation);
            Punch();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    private async Task LevelUpSounds(int count)
    {
        try
        {
            for (var i = 0; i < count; i++)
            {
                if (i > 0)
                {
                    await GameTask.Delay(SoundRepeatSeconds, ignoreTimeScale: false, DestroyCancellationToken);
                }

                GlobalManagerTable.SoundManager?.PlaySfx(ResourceKeys.SoundNames.StoneLevelUp);
            }
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    protected override void Awake() => OnCreated();

    /// <summary>Remembers where the content rests, so every punch starts from there.</summary>
    protected virtual void OnCreated()
    {
        if (ContentTrans is not null)
        {
            (restScale, restPosition) = (ContentTrans.LocalScale, ContentTrans.LocalPosition);
        }
    }

    protected override void OnDestroy() => GameUtil.CancelAndDispose(ref levelUpCancellation);

    private void Punch()
    {
        if (ContentTrans is not { } content)
        {
            return;
        }

        content.KillTweens();
        content.LocalScale = restScale;
        content.LocalPosition = restPosition;
        content.TweenPunchScale(new Vector2(0.4f), 0.2f, vibrato: 1, elasticity: 1f).SetUnscaledTime();
        content.TweenShakePosition(0.2f, 0.05f, vibrato: 30, randomness: 90f, snapping: false, fadeOut: false).SetUnscaledTime();
    }
}
