/*
 * Shows the enchant effects of the socket a player has pressed and offers the button that opens
 * its enchant pop-up. Awake records handlers for three global events in one table, which OnEnable
 * subscribes and OnDisable unsubscribes. A change event refills the content through SetSocket; an
 * activation event does the same and then slides the panel in through SetVisible; an inactivation
 * event slides it out. Visibility acts on InfoPanelTrans rather than on this component's own
 * object, so hiding the panel leaves the subscriptions in place. The socket last accepted stays in
 * Socket, which the enchant button passes on.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// The pressed socket's enchant effects, sliding in over the board, with the button that enchants it. The component
/// stays on an active holder, so it hears the board while its panel is hidden.
/// </summary>
public sealed class SocketInfoPanel : Component
{
    public const float HiddenScale = 0.85f;
    public const float Seconds = 0.2f;

    private readonly EventActionTable events = new();

    public Button? EnchantButton { get; set; }

    public Button? CloseButton { get; set; }

    public List<SocketEffectElement> SocketEffectElements { get; set; } = [];

    public GameObject? NotEnchantTextObject { get; set; }

    public GameObject? NotSelectedObject { get; set; }

    public GameObject? LockEnchantObject { get; set; }

    public Text? OpenEnchantLevelText { get; set; }

    public Transform? InfoPanelTrans { get; set; }

    public CanvasGroup? InfoPanelCanvasGroup { get; set; }

    public SocketElementData? Socket { get; private set; }

    /// <summary>
    /// Fills the panel for one of three cases: level too low, no socket, or a socket to show. The
    /// level test wins over the selection: below EnchantOpenLevel a real socket is dropped too,
    /// Socket becomes null and the lock object is shown. A missing save counts as level 0.
    /// </summary>
    public void SetSocket(SocketElementData? socket)
    {
        var unlocked = (ProgressionSave.User?.GetProfile().GetLevelAndExp().GetLevel() ?? 0) >= GameConstants.EnchantOpenLevel;
        // Rows are hidden first because the loop below switches on just as many as there are
        // effects; going from three effects to one would otherwise leave two stale rows.
        foreach (var row in SocketEffectElements)
        {
            row.GameObject.SetActive(false);
        }

        if (socket is null || !unlocked)
        {
            NotEnchantTextObject?.SetActive(false);
            EnchantButton?.Interactable = false;
            NotSelectedObject?.SetActive(unlocked);
            LockEnchantObject?.SetActive(!unlocked);
            Socket = null;
            return;
        }

        Socket = socket;
        EnchantButton?.Interactable = true;
        NotEnchantTextObject?.SetActive(socket.HasNoEnchant());
        NotSelectedObject?.SetActive(false);
        LockEnchantObject?.SetActive(false);
        var effects = socket.GetEnchantEffects();
        // Stops at the shorter list, so with four effects and three rows the fourth effect is not
        // shown.
        for (var i = 0; i < effects.Count && i < SocketEffectElements.Count; i++)
        {
            SocketEffectElements[i].Set(effects[i]);
            SocketEffectElements[i].GameObject.SetActive(true);
        }
    }

    public void SetVisible(bool visible)
    {
        if (InfoPanelTrans is not { } panel)
        {
            return;
        }

        panel.KillTweens();
        // The fade has the canvas group as its target, apart from the panel's scale tweens. An
        // earlier hide left running would deactivate the panel on completion, even after it had
        // been shown again.
        if (InfoPanelCanvasGroup is { } group)
        {
            Tween.KillTweensOf(group);
        }

        if (visible)
        {
            // Must be read before SetActive(true) below. A panel already open gets a small punch
            // from full size, which also resets a half-finished shrink; a closed one grows from
            // the scale it was left at.
            if (panel.GameObject.ActiveSelf)
            {
                panel.LocalScale = Vector2.One;
                panel.TweenPunchScale(new Vector2(0.05f), Seconds, 1, 1f);
            }
            else
            {
                panel.TweenScale(1f, Seconds).SetEase(Ease.OutBack);
            }

            panel.GameObject.SetActive(true);
            InfoPanelCanvasGroup?.TweenFade(1f, Seconds);
            return;
        }

        panel.TweenScale(HiddenScale, Seconds);
        if (InfoPanelCanvasGroup is { } fading)
        {
            // Deactivation waits for the fade to end so the slide-out can be seen; without a
            // canvas group there is no fade to wait for and the panel goes at once.
            fading.TweenFade(0f, Seconds).OnComplete(() => panel.GameObject.SetActive(false));
        }
        else
        {
            panel.GameObject.SetActive(false);
        }
    }

    public void OnClickEnchant() =>
        ManagerTable.GetLobbyUIManager()?.OpenPopUp<SocketEnchantPopUp>(new SocketEnchantPopUpArgs(Socket));

    /// <summary>
    /// Closes by event instead of calling SetVisible, so other listeners hear it too; this panel
    /// hides through its own handler.
    /// </summary>
    public void OnClickClose() => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.InactiveSocketInfoPanel, this);

    protected override void Awake()
    {
        UiBuild.Bind(EnchantButton, OnClickEnchant);
        UiBuild.Bind(CloseButton, OnClickClose);
        // Gives the first opening a smaller scale to grow from.
        InfoPanelTrans?.LocalScale = new Vector2(HiddenScale);
        OpenEnchantLevelText?.Value = Say.Word("레벨") + " " + HeroTexts.Number(GameConstants.EnchantOpenLevel);
        events.On<SocketElementData?>(GlobalEventType.ChangeSocketData, SetSocket);
        events.On<SocketElementData?>(GlobalEventType.ActiveSocketInfoPanel, socket =>
        {
            SetSocket(socket);
            SetVisible(true);
        });
        events.On(GlobalEventType.InactiveSocketInfoPanel, () => SetVisible(false));
    }

    protected override void Start() => StartRoutine(HideAfterFirstFrame());

    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable()
    {
        events.Unsubscribe();
        InfoPanelTrans?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lets the panel stay active for one frame after Start, then switches it off directly instead
    /// of waiting for a fade.
    /// </summary>
    private IEnumerator HideAfterFirstFrame()
    {
        yield return null;
        InfoPanelTrans?.GameObject.SetActive(false);
        SetVisible(false);
    }
}
