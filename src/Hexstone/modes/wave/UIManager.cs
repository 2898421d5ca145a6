using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.Modes.Wave;

/// <summary>
/// The Wave heads-up display: the wave panel, the banners and the summon charge gauge. Its play buttons stay
/// hidden from the scene's start until the flow shows them once the scene has loaded.
/// </summary>
public class UIManager : Battle.Frame.UIManager
{
    public const float PlayHudSeconds = 0.4f;
    public const float RecommendSummonToastSeconds = 2f;

    /// <summary>The enemy gate: Wave enemies come in at its transform.</summary>
    public WaveSpawner? Spawner { get; set; }

    public WaveInfoPanel? WaveInfoPanel { get; set; }

    public WaveStartPanel? WaveStartPanel { get; set; }

    public BossStartPanel? BossStartPanel { get; set; }

    public WarningEnemyPanel? WarningEnemyPanel { get; set; }

    public WarningBossPanel? WarningBossPanel { get; set; }

    public SpawnLegendaryPanel? SpawnLegendaryPanel { get; set; }

    /// <summary>The summon charge, filled by the Wave board as game time passes.</summary>
    public Image? SummonChargeGauge { get; set; }

    public override void SetPlayHudVisible(bool isVisible)
    {
        foreach (var button in PlayButtons())
        {
            button.Transform.KillTweens();
            button.Transform.TweenScale(isVisible ? 1f : 0f, PlayHudSeconds).SetEase(isVisible ? Ease.OutBack : Ease.InBack);
        }
    }

    /// <summary>The hint, early in the first chapter, to fill the free sockets.</summary>
    public void ShowRecommendSummonToast() => ShowSimpleToast(ResourceKeys.LocalizationKeys.ToastRecommendSummon, RecommendSummonToastSeconds);

    /// <summary>A tutorial step on screen keeps the pause and speed buttons quiet.</summary>
    protected override void OnPauseButton()
    {
        if (WaveTutorial.Active()?.IsStepShowing() != true)
        {
            base.OnPauseButton();
        }
    }

    protected override void OnGameSpeedButton()
    {
        if (WaveTutorial.Active()?.IsStepShowing() != true)
        {
            base.OnGameSpeedButton();
        }
    }

    protected override void OnSceneStart()
    {
        base.OnSceneStart();
        foreach (var button in PlayButtons())
        {
            button.Transform.LocalScale = Vector2.Zero;
        }
    }

    private IEnumerable<GameObject> PlayButtons()
    {
        foreach (var button in new[] { FastButtonObj, CreateButtonObj, PauseButtonObj })
        {
            if (button is not null)
            {
                yield return button;
            }
        }
    }
}
