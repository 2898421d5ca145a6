using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Board;

/// <summary>
/// One cell of the battle board: its sprite, its selection marker and the run's copy of the cell's record. A press
/// opens the socket or stone info panel; a hero being dragged dims the sockets it cannot land on.
/// </summary>
public class Socket : Component, IPointerDownHandler, IDragHandler
{
    public const float DimmedAlpha = 0.2f;
    public const float FadeSeconds = 0.1f;
    public const float IgnoreBackPressSeconds = 1.5f;
    public const float DropInHeight = 15f;
    public const float DropInSeconds = 0.2f;
    public const float DropInShake = 0.15f;
    public const float EnchantSoundDelay = 0.1f;

    private static readonly StageTutorialStep[] PressBlockedSteps =
    [
        StageTutorialStep.RepeatStart1, StageTutorialStep.SelectEffect, StageTutorialStep.FullHeroDescription,
        StageTutorialStep.StoneLevelUpDescription,
    ];

    private readonly EventActionTable eventHandlers = new();
    private bool isDragged;
    private Vector2 pointerDownPosition;
    private SocketElementData? socketData;

    /// <summary>The cell of this socket (column, row).</summary>
    public Vector2 Grid { get; set; }

    public GameObject? SocketSelectedImage { get; set; }

    public SpriteRenderer? SocketImage { get; set; }

    /// <summary>The sprite's normal tint.</summary>
    public Color OriginColor { get; set; } = Color.White;

    /// <summary>The sprite's tint while the board is full.</summary>
    public Color StrongColor { get; set; } = Color.White;

    /// <summary>The moving part of the socket, which drops in when a socket is created.</summary>
    public Transform? SocketTrans { get; set; }

    /// <summary>Reference pixels the pointer must move before a press counts as a drag.</summary>
    public float DragThreshold { get; set; } = 20f;

    public bool IsDragged => isDragged;

    public bool IsSelected => SocketSelectedImage?.ActiveSelf == true;

    private bool IsStoneCell => BoardGrid.IsStoneCell(Grid);

    private static GlobalEventManager? Events => GlobalManagerTable.EventManager;

    public Vector2 GetGrid() => Grid;

    public SocketElementData? GetData() => socketData;

    public void SetData(SocketElementData data)
    {
        socketData = data;
        RefreshSprite();
    }

    /// <summary>The drop-in of a socket that a selection effect created.</summary>
    public async Task Create(SocketElementData data)
    {
        try
        {
            SetData(data);
            if (SocketTrans is { } moving)
            {
                moving.KillTweens();
                moving.LocalPosition = new Vector2(0, DropInHeight);
                await moving.TweenLocalMoveY(0, DropInSeconds).SetEase(Ease.InCirc).ToTask(DestroyCancellationToken);
            }

            Haptics.Vibrate();
            ManagerTable.GetFlowManager()?.GetCameraController()?.Shake(DropInShake);
            ManagerTable.GetPoolManager()?.SpawnByName(PoolKeys.EffectPoolKeys.HeroPutEffect, (SocketTrans ?? Transform).Position);
            PlaySound(SoundNames.HeroDown);
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    /// <summary>One in-battle enchant: at most four effects, so at the limit only the effect and the sound play.</summary>
    public async Task Enchant(IReadOnlyList<EnchantEffectGrade> enchantGradePool, bool isForceGood)
    {
        try
        {
            var board = ManagerTable.GetHeroManager();
            ManagerTable.GetPoolManager()?.SpawnByName(PoolKeys.EffectPoolKeys.EnchantEffect, Transform.Position);
            socketData?.AddEnchantEffect(false, isForceGood, enchantGradePool, board?.Random);
            if (board?.GetHeroesByCell().GetValueOrDefault(Grid) is { } hero)
            {
                hero.RefreshSocketBonus();
            }

            await GameTask.Delay(EnchantSoundDelay, ct: DestroyCancellationToken);
            PlaySound(SoundNames.Upgrade);
            RefreshSprite();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    public void SetSelected(bool selected) => SocketSelectedImage?.SetActive(selected);

    public void SetStrong(bool strong)
    {
        if (SocketImage is not null)
        {
            var tint = strong ? StrongColor : OriginColor;
            SocketImage.Color = tint with { A = SocketImage.Color.A };
        }
    }

    /// <summary>The board selects the stone's socket when a merge succeeds or a creation fills the board.</summary>
    public void SelectAsStone()
    {
        SetSelected(true);
        Raise(GlobalEventType.IgnoreClickSocketBackCollider, IgnoreBackPressSeconds);
        Raise(GlobalEventType.ActiveInGameStoneInfoPanel, Grid);
    }

    public void Select()
    {
        if (IsStoneCell)
        {
            PlaySound(SoundNames.SocketSelect);
            SetSelected(true);
            Raise(GlobalEventType.ActiveInGameStoneInfoPanel, Grid);
        }
        else if (socketData?.HasNoEnchant() == false)
        {
            SetSelected(true);
            Raise(GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero, Grid);
            PlaySound(SoundNames.SocketSelect);
        }
        else
        {
            SetSelected(false);
            Raise(GlobalEventType.InactiveInGameSocketInfoPanel, Grid);
        }
    }

    public void Deselect()
    {
        SetSelected(false);
        Raise(IsStoneCell ? GlobalEventType.InactiveInGameStoneInfoPanel : GlobalEventType.InactiveInGameSocketInfoPanel);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (IsPressBlockedByTutorial())
        {
            return;
        }

        pointerDownPosition = eventData.Position;
        if (GameUtil.IsPointerOverUI())
        {
            Deselect();
            return;
        }

        Raise(GlobalEventType.PickDownHero);
        Raise(GlobalEventType.InactiveInGameHeroInfoPanel);
        Select();
        Raise(IsStoneCell ? GlobalEventType.InactiveInGameSocketInfoPanel : GlobalEventType.InactiveInGameStoneInfoPanel);
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var screenHeight = RenderSystem.Current.ViewSize.Y;
        if (Vector2.Distance(eventData.Position, pointerDownPosition) / screenHeight * GameConstants.ReferenceHeight > DragThreshold)
        {
            isDragged = true;
        }
    }

    /// <summary>Subscribes to the bus when the socket is created, then hides the marker.</summary>
    protected override void Awake()
    {
        SubscribeEvents();
        SetSelected(false);
    }

    protected override void OnDestroy() => UnsubscribeEvents();

    protected virtual void RegisterEvents(EventActionTable handlers)
    {
        handlers.On(GlobalEventType.ForceMouseUp, () =>
        {
            isDragged = false;
            FadeTo(1f);
        });
        handlers.On<Vector2>(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, ShowMarkerWhenMine);
        handlers.On<Vector2>(GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero, ShowMarkerWhenMine);
        handlers.On(GlobalEventType.InactiveInGameSocketInfoPanel, () =>
        {
            if (!IsStoneCell)
            {
                ClearHighlight();
            }
        });
        handlers.On(GlobalEventType.InactiveInGameStoneInfoPanel, () =>
        {
            if (IsStoneCell)
            {
                ClearHighlight();
            }
        });
        handlers.On<Hero?>(GlobalEventType.PickUpHero, hero =>
        {
            if (hero is not null)
            {
                FadeTo(CanTake(hero) ? 1f : DimmedAlpha);
            }
        });
        handlers.On(GlobalEventType.PickDownHero, () => ClearHighlight());
        handlers.On(GlobalEventType.InactiveStoneSelectSprite, () =>
        {
            if (IsStoneCell)
            {
                SetSelected(false);
            }
        });
    }

    protected void SubscribeEvents()
    {
        eventHandlers.Clear();
        RegisterEvents(eventHandlers);
        eventHandlers.Subscribe();
    }

    protected void UnsubscribeEvents() => eventHandlers.Unsubscribe();

    /// <summary>The plain sprite without enchant effects; with them the enchanted one, untinted.</summary>
    protected void RefreshSprite()
    {
        if (SocketImage is null || ManagerTable.GetResourceManager() is not { } resources)
        {
            return;
        }

        if (socketData is null || socketData.HasNoEnchant())
        {
            SocketImage.Sprite = resources.GetNotEnchantSocketSprite();
        }
        else
        {
            SocketImage.Sprite = resources.GetEnchantSocketSprite();
            SocketImage.Color = Color.White;
        }
    }

    protected void FadeTo(float alpha)
    {
        if (SocketImage is not null)
        {
            SocketImage.KillTweens();
            SocketImage.TweenFade(alpha, FadeSeconds);
        }
    }

    protected void Raise(GlobalEventType type, object? payload = null) => Events?.Dispatch(type, this, payload);

    protected static void PlaySound(string key) => GlobalManagerTable.SoundManager?.PlaySfx(key);

    /// <summary>The stage tutorial of the Normal mode holds the board still while it explains a few steps.</summary>
    private static bool IsPressBlockedByTutorial() =>
        ManagerTable.GetFlowManager()?.GetInGameType() == InGameType.Normal
        && TutorialManager.Current is { } tutorial && tutorial.IsTutorialRunning()
        && tutorial.IsCurrentStepAny(PressBlockedSteps);

    /// <summary>A picked-up hero can stay on its own cell; a RandomDamage hero can also move to a free socket.</summary>
    private bool CanTake(Hero hero) =>
        hero.GetGrid() == Grid
        || (hero.GetHeroType() == HeroType.RandomDamage && ManagerTable.GetHeroManager()?.HasHeroAt(Grid) == false);

    private void ShowMarkerWhenMine(Vector2 cell) => SetSelected(cell == Grid);

    private void ClearHighlight()
    {
        FadeTo(1f);
        SetSelected(false);
    }
}
