using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Profile;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.InGame;

/// <summary>
/// One cell of the battle board: its sprite, its selection marker and the run's copy of the cell's record. A press
/// opens the socket or stone info panel; a hero being dragged dims the sockets it cannot land on.
/// </summary>
public class Socket : Component, IPointerDownHandler, IDragHandler
{
    public const float DimmedAlpha = 0.2f;
    public const float FadeSeconds = 0.1f;
    public const float IgnoreBackPressSeconds = 1.5f;

    private readonly EventActionTable eventHandlers = new();
    private bool isDragged;
    private Vector2 pointerDownPosition;
    private SocketElementData? socketData;

    /// <summary>The cell of this socket (column, row).</summary>
    public Vector2 grid { get; set; }

    public GameObject? socketSelectedIamge { get; set; }

    public SpriteRenderer? socketImage { get; set; }

    /// <summary>The sprite's normal tint.</summary>
    public Color originMaterial { get; set; } = Color.White;

    /// <summary>The sprite's tint while the board is full.</summary>
    public Color strongMaterial { get; set; } = Color.White;

    /// <summary>The moving part of the socket, which drops in when a socket is created.</summary>
    public Transform? socketTrans { get; set; }

    /// <summary>Reference pixels the pointer must move before a press counts as a drag.</summary>
    public float dragThreshold { get; set; } = 20f;

    public bool IsDragged => isDragged;

    public bool IsSelected => socketSelectedIamge?.ActiveSelf == true;

    private bool IsStoneCell => BoardGrid.IsStoneCell(grid);

    private static GlobalEventManager? Events => BusSubscription.Bus;

    public Vector2 GetGrid() => grid;

    public SocketElementData? GetData() => socketData;

    public void SetData(SocketElementData data)
    {
        socketData = data;
    }

    public void SetSelected(bool selected) => socketSelectedIamge?.SetActive(selected);

    public void SetStrong(bool strong)
    {
        if (socketImage is not null)
        {
            var tint = strong ? strongMaterial : originMaterial;
            socketImage.Color = tint with { A = socketImage.Color.A };
        }
    }

    /// <summary>The board selects the stone's socket when a merge succeeds or a creation fills the board.</summary>
    public void SelectAsStone()
    {
        SetSelected(true);
        Raise(GlobalEventType.IgnoreClickSocketBackCollider, IgnoreBackPressSeconds);
        Raise(GlobalEventType.ActiveInGameStoneInfoPanel, grid);
    }

    public void Select()
    {
        if (IsStoneCell)
        {
            PlaySound(SoundNames.SocketSelect);
            SetSelected(true);
            Raise(GlobalEventType.ActiveInGameStoneInfoPanel, grid);
        }
        else if (socketData?.HasNoEnchant() == false)
        {
            SetSelected(true);
            Raise(GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero, grid);
            PlaySound(SoundNames.SocketSelect);
        }
        else
        {
            SetSelected(false);
            Raise(GlobalEventType.InactiveInGameSocketInfoPanel, grid);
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
        if (Vector2.Distance(eventData.Position, pointerDownPosition) / screenHeight * GameConstants.ReferenceHeight > dragThreshold)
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

    protected virtual void RegisterEvents()
    {
        eventHandlers.Set(GlobalEventType.ForceMouseUp, _ =>
        {
            isDragged = false;
            FadeTo(1f);
        });
        eventHandlers.Set(GlobalEventType.ActiveInGameSocketInfoPanelWithHero, ShowMarkerWhenMine);
        eventHandlers.Set(GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero, ShowMarkerWhenMine);
        eventHandlers.Set(GlobalEventType.InactiveInGameSocketInfoPanel, _ =>
        {
            if (!IsStoneCell)
            {
                ClearHighlight();
            }
        });
        eventHandlers.Set(GlobalEventType.InactiveInGameStoneInfoPanel, _ =>
        {
            if (IsStoneCell)
            {
                ClearHighlight();
            }
        });
        eventHandlers.Set(GlobalEventType.PickDownHero, _ => ClearHighlight());
        eventHandlers.Set(GlobalEventType.InactiveStoneSelectSprite, _ =>
        {
            if (IsStoneCell)
            {
                SetSelected(false);
            }
        });
    }

    protected void SubscribeEvents() => BusSubscription.Resubscribe(eventHandlers, RegisterEvents);

    protected void UnsubscribeEvents() => BusSubscription.Unsubscribe(eventHandlers);

    protected void FadeTo(float alpha)
    {
        if (socketImage is not null)
        {
            socketImage.KillTweens();
            socketImage.TweenFade(alpha, FadeSeconds);
        }
    }

    protected void Raise(GlobalEventType type, object? payload = null) => Events?.Dispatch(type, this, payload);

    protected static void PlaySound(string key) => GlobalManagerTable.SoundManager?.PlaySfx(key);

    private void ShowMarkerWhenMine(object? payload) => SetSelected(payload is Vector2 cell && cell == grid);

    private void ClearHighlight()
    {
        FadeTo(1f);
        SetSelected(false);
    }
}
