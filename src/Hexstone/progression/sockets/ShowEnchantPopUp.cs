/*
 * Shows what an enchant has done to a socket and lets a re-enchant be undone for gems. OpenPopUp
 * starts ShowRoutine, which covers the screen in white, fills the rows, picks the first or second
 * view by whether the socket had effects before, and grows that view from height 0. The
 * ChangeSocketData event goes out during this routine with the new socket, and again with the old
 * one after an undo. Closing is ignored until isShown is set, then shrinks the views before the
 * base class closes.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// Before decides which view is used and is also what an undo restores. A ProtectedIndex outside
/// the rows means no effect is marked. OnShown may be null and runs at the end of the routine.
/// </summary>
public sealed record ShowEnchantPopUpArgs(SocketElementData Before, SocketElementData After, int ProtectedIndex, Action? OnShown)
    : PopUpArgs;

/// <summary>
/// The result of an enchant: the new effects of a first enchant, or the effects before and after a re-enchant with
/// the protected one marked, which can be undone for gems.
/// </summary>
public sealed class ShowEnchantPopUp : PopUp
{
    public const float ViewSeconds = 0.3f;

    /// <summary>
    /// The views' layout heights, read once in Awake, since the views themselves are then set to 0
    /// and the opening needs a target.
    /// </summary>
    private float firstViewHeight;
    private float secondViewHeight;
    private bool isShown;
    /// <summary>
    /// The arguments whose undo has already started, compared by reference, so a later opening with
    /// a new record can be undone again.
    /// </summary>
    private ShowEnchantPopUpArgs? undone;

    public Button? RollbackEnchantButton { get; set; }

    public Button? FirstCloseButton { get; set; }

    public Button? MultipleCloseButton { get; set; }

    public List<SocketEffectElement> SocketEffectElementsFirstEnchant { get; set; } = [];

    public List<SocketEffectElement> SocketEffectElementsSecondEnchantBefore { get; set; } = [];

    public List<SocketEffectElement> SocketEffectElementsSecondEnchantAfter { get; set; } = [];

    public RectTransform? FirstEnchantPopUpRectTrans { get; set; }

    public RectTransform? SecondEnchantPopUpRectTrans { get; set; }

    public Text? EnchantRollbackPriceText { get; set; }

    public Image? FadeImage { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        StartRoutine(ShowRoutine());
    }

    public override void ClosePopUp()
    {
        // Also stops a second press during the closing animation, as isShown is cleared on the
        // first.
        if (!isShown)
        {
            return;
        }

        isShown = false;
        TweenHeight(SecondEnchantPopUpRectTrans, 0f, Ease.InBack);
        // The first view's tween carries the base close in both cases. It runs for the same
        // ViewSeconds as the second's, even if its view is hidden at height 0.
        TweenHeight(FirstEnchantPopUpRectTrans, 0f, Ease.InBack)?.OnComplete(base.ClosePopUp);
    }

    public void FillEffects(ShowEnchantPopUpArgs args)
    {
        if (args.Before.HasNoEnchant())
        {
            Fill(SocketEffectElementsFirstEnchant, args.After, -1);
            return;
        }

        // Turns an index outside the rows into -1, which matches no row in Fill: with 3 rows, 2
        // stays 2 while 3 becomes -1.
        var index = args.ProtectedIndex >= 0 && args.ProtectedIndex < SocketEffectElementsFirstEnchant.Count ? args.ProtectedIndex : -1;
        Fill(SocketEffectElementsSecondEnchantBefore, args.Before, index);
        Fill(SocketEffectElementsSecondEnchantAfter, args.After, index);
    }

    public void OnClickRollback()
    {
        // One undo per shown result, also while the pop-up closes after it.
        if (ProgressionSave.User is not { } user || Args is not ShowEnchantPopUpArgs args || ReferenceEquals(args, undone))
        {
            return;
        }

        user.GetAsset().CheckAffordable(AssetType.Gem, GameConstants.EnchantRollbackPrice, () => SaveWrites.RunOnce("enchant-undo", () =>
        {
            // Set only once the gems have been found sufficient, so a player sent to the
            // AssetlessPopUp can still undo later.
            undone = args;
            // The old socket is written back first, then the gems are taken; events and closing
            // wait for the callback, so listeners find the restored socket.
            user.GetSocketBoard().UpdateSocket(args.Before, null, false);
            user.GetAsset().ChangeAsset(AssetType.Gem, -GameConstants.EnchantRollbackPrice, true, () =>
            {
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Gem);
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeSocketData, this, args.Before);
                ClosePopUp();
            }, false);
        }, cover: true), () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(AssetType.Gem)));
    }

    protected override void Awake()
    {
        base.Awake();
        // This pop-up opens by growing its views in height, so the panel itself is held at full
        // scale and opacity.
        PopUpTrans?.LocalScale = Vector2.One;
        PopUpCanvasGroup?.Alpha = 1f;
        ConnectOpenWithArgument();
        // Must come before the SetHeight calls, or 0 would be remembered as the opening height.
        firstViewHeight = FirstEnchantPopUpRectTrans?.SizeDelta.Y ?? 0f;
        secondViewHeight = SecondEnchantPopUpRectTrans?.SizeDelta.Y ?? 0f;
        SetHeight(FirstEnchantPopUpRectTrans, 0f);
        SetHeight(SecondEnchantPopUpRectTrans, 0f);
        EnchantRollbackPriceText?.Value = HeroTexts.Number(GameConstants.EnchantRollbackPrice);
        Connect(RollbackEnchantButton, OnClickRollback);
        Connect(FirstCloseButton, ClosePopUp);
        Connect(MultipleCloseButton, ClosePopUp);
    }

    private static void Fill(List<SocketEffectElement> rows, SocketElementData socket, int protectedIndex)
    {
        var effects = socket.GetEnchantEffects();
        // Stops at the shorter of the two lists: 4 effects on 3 rows fill 3, and rows beyond the
        // effects keep what they had.
        for (var i = 0; i < effects.Count && i < rows.Count; i++)
        {
            rows[i].Set(effects[i]);
            rows[i].SetProtected(i == protectedIndex);
        }
    }

    private static void SetHeight(RectTransform? rect, float height)
    {
        if (rect is not null)
        {
            rect.SizeDelta = rect.SizeDelta with { Y = height };
        }
    }

    private static Tween? TweenHeight(RectTransform? rect, float height, Ease ease)
    {
        if (rect is null)
        {
            return null;
        }

        // Ends a tween already on this rectangle, so opening and closing don't pull at the height
        // together. SetTarget ties the new one to the rectangle for the same purpose.
        rect.KillTweens();
        return Tween.To(() => rect.SizeDelta.Y, value => rect.SizeDelta = rect.SizeDelta with { Y = value }, height, ViewSeconds)
            .SetEase(ease).SetTarget(rect);
    }

    private IEnumerator ShowRoutine()
    {
        // Without the right arguments nothing is shown, and isShown stays false, so ClosePopUp
        // does nothing either.
        if (Args is not ShowEnchantPopUpArgs args)
        {
            yield break;
        }

        FadeImage?.GameObject.SetActive(true);
        FadeImage?.Color = Color.White;
        // Gives the white cover one frame on screen before the content beneath it changes.
        yield return null;
        FadeImage?.TweenFade(0f, 2f);
        FillEffects(args);
        var first = args.Before.HasNoEnchant();
        FirstEnchantPopUpRectTrans?.GameObject.SetActive(first);
        SecondEnchantPopUpRectTrans?.GameObject.SetActive(!first);
        // From here on ClosePopUp is accepted.
        isShown = true;
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.TweenFade(1f, ViewSeconds);
        }

        yield return new WaitForSeconds(ViewSeconds);
        // Announced only after the wait, so listeners switch to the new effects during the reveal
        // and not before it.
        GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeSocketData, this, args.After);
        FadeImage?.GameObject.SetActive(false);
        if (PopUpTrans is { } panel)
        {
            panel.KillTweens();
            panel.TweenShakePosition(0.15f, 50f, 50);
        }

        // Only the chosen view grows, from 0 to its remembered height; the other has been switched
        // off above.
        var view = first ? FirstEnchantPopUpRectTrans : SecondEnchantPopUpRectTrans;
        SetHeight(view, 0f);
        TweenHeight(view, first ? firstViewHeight : secondViewHeight, Ease.OutBack);
        args.OnShown?.Invoke();
    }
}
