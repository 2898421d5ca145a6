using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// One socket on the lobby board. A press selects it; once the socket tutorial allows, a drag carries it, the
/// nearest cell is marked, and the release moves it to a free cell or swaps it with the socket there.
/// </summary>
public sealed class SocketElement : Component, IPointerDownHandler, IPointerUpHandler, IBeginDragHandler, IDragHandler,
    IEndDragHandler
{
    public const float FollowRate = 20f;

    private Canvas? canvas;

    public SocketElementData? Data { get; private set; }

    public SocketBoard? Board { get; private set; }

    public bool IsDragging { get; private set; }

    public Vector2 DragTarget { get; private set; }

    public Image? SocketImage { get; set; }

    /// <summary>Puts the socket on a cell: last among its siblings, and the record's grid set to the cell.</summary>
    public void Bind(SocketBoard board, Vector2 cell, SocketElementData data)
    {
        Transform.SetAsLastSibling();
        (Board, Data) = (board, data);
        data.SetGrid(cell);
    }

    /// <summary>The landing of a newly opened socket on its cell.</summary>
    public void FlyToCell(Vector2 position)
    {
        if (ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsSocketTutorialRunning())
        {
            tutorial.ShowTutorialIfAtStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.MoveSocket);
        }

        Transform.KillTweens();
        Transform.TweenMove(position, 0.4f).SetEase(Ease.InBack).OnComplete(() => UiSounds.Play(ResourceKeys.SoundNames.SocketSelect));
        Transform.TweenScale(1f, 0.4f).SetEase(Ease.InBack);
    }

    /// <summary>Presses and drags wait for the socket tutorial's move step once, and are free after it.</summary>
    public static bool IsHandlingAllowed()
    {
        if (GlobalManagerTable.DataManager?.UserData is { HasParts: true } user && user.GetProfile().IsCompletedSocketTutorial())
        {
            return true;
        }

        var step = ManagerTable.GetTutorialManager()?.GetSocketStep();
        return step is SocketTutorialStep.MoveSocket or SocketTutorialStep.Completed;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsHandlingAllowed())
        {
            return;
        }

        Board?.SelectSocket(this);
        Transform.SetAsLastSibling();
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (ManagerTable.GetLobbyUIManager()?.CheckInternet(true) != true || !IsHandlingAllowed())
        {
            return;
        }

        UiSounds.Play(ResourceKeys.SoundNames.SocketSelect);
        IsDragging = true;
        DragTarget = Transform.Position;
        Board?.RaiseMarkers();
        Transform.SetAsLastSibling();
        Transform.KillTweens();
        Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!IsDragging)
        {
            return;
        }

        canvas ??= GetComponentInParent<Canvas>();
        DragTarget = canvas?.ViewToCanvas(eventData.Position) ?? eventData.Position;
        Board?.MarkNearestCell(this);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        var wasDragging = IsDragging;
        Board?.DropSocket(this);
        Transform.TweenScale(1f, 0.2f).SetEase(Ease.InBack).OnComplete(() =>
        {
            if (wasDragging)
            {
                UiSounds.Play(ResourceKeys.SoundNames.SocketSelect);
            }
        });
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        IsDragging = false;
        if (ManagerTable.GetTutorialManager() is { } tutorial && tutorial.IsSocketTutorialRunning())
        {
            tutorial.NextStepIfAtStep(LobbyTutorialType.SocketTutorial, SocketTutorialStep.MoveSocket, false);
        }
    }

    protected override void Update()
    {
        if (IsDragging)
        {
            Transform.Position = Vector2.Lerp(Transform.Position, DragTarget, Math.Clamp(Time.DeltaTime * FollowRate, 0f, 1f));
        }
    }
}
