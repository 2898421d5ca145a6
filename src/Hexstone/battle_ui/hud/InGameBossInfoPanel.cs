using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Profile;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The slide-in panel that shows the boss that has just come onto the path, with its description; it leaves when
/// the enemy registry reports no boss left. It listens from its first activation on, hidden or not.
/// </summary>
public sealed class InGameBossInfoPanel : Component
{
    private readonly EventActionTable eventActions = new();

    public Image? BossImage { get; set; }

    public Text? DescriptionText { get; set; }

    /// <summary>Where the panel waits hidden and where it shows, as anchored positions.</summary>
    public Vector2 BeforePos { get; set; }

    public Vector2 AfterPos { get; set; }

    public void SetBoss(BossType type)
    {
        if (type == BossType.NotBoss)
        {
            Show(false);
            return;
        }

        BossImage?.Sprite = ManagerTable.GetResourceManager()?.GetBossSprite(type);
        DescriptionText?.Value = Say.Word(ResourceKeys.LocalizationKeys.BossDescription((int)type));
        Show(true);
    }

    public void Show(bool show) => PanelSlide.Show(this, show, BeforePos, AfterPos, unscaled: false);

    protected override void Awake()
    {
        eventActions.On<BossType?>(GlobalEventType.ActiveInGameBossInfoPanel, boss => SetBoss(boss ?? BossType.NotBoss));
        eventActions.On(GlobalEventType.InactiveInGameBossInfoPanel, () => Show(false));
        eventActions.Subscribe();

        Show(false);
    }

    protected override void OnDestroy()
    {
        eventActions.Unsubscribe();
    }
}
