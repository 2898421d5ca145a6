using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.InGame;

/// <summary>
/// The slide-in panel that shows the boss that has just come onto the path, with its description; it leaves when
/// the enemy registry reports no boss left. It listens from its first activation on, hidden or not.
/// </summary>
public sealed class InGameBossInfoPanel : Component
{
    public const float SlideSeconds = 0.2f;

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

    public void Show(bool show)
    {
        if (Transform is not RectTransform rect)
        {
            return;
        }

        rect.KillTweens();
        if (show)
        {
            GameObject.SetActive(true);
            Tween.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, AfterPos, SlideSeconds).SetEase(Ease.OutCubic)
                .SetTarget(rect);
        }
        else
        {
            rect.AnchoredPosition = BeforePos;
            GameObject.SetActive(false);
        }
    }

    protected override void Awake()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            eventActions.Set(GlobalEventType.ActiveInGameBossInfoPanel, boss => SetBoss(boss is BossType type ? type : BossType.NotBoss));
            eventActions.Set(GlobalEventType.InactiveInGameBossInfoPanel, _ => Show(false));
            eventActions.Subscribe(bus);
        }

        Show(false);
    }

    protected override void OnDestroy()
    {
        if (GlobalManagerTable.EventManager is { } bus)
        {
            eventActions.Unsubscribe(bus);
        }
    }
}
