/*
 * Plays the arrival of a chest as one timed routine: it falls to its resting place, lands with a
 * sound and a shake, and after a pause the screen turns white and the caller's callback runs.
 * OpenPopUp stores the chest type and starts the routine, whose handle doubles as the showing
 * state. ClosePopUp can cut it short at any point and restores the look from the positions
 * recorded in Awake. Waits and tweens use real time, so the game's time scale does not affect
 * them.
 */
using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Rewards;

/// <param name="onShown">Runs when the chest has landed and the screen has flashed white.</param>
public sealed record ChestShowPopUpArgs(ChestType chestType, Action? onShown) : PopUpArgs;

/// <summary>A chest drops in with a thud and a shake, then the screen flashes white and the opening begins.</summary>
public class ChestShowPopUp : PopUp
{
    public const float DropHeight = 700f;

    private Vector2 chestStart;
    private Vector2 shadowStart;
    private Routine? show;

    public Transform? ChestTrans { get; set; }

    public Transform? ChestShadowTrans { get; set; }

    public Image? FadeImage { get; set; }

    public Image? ChestImage { get; set; }

    public Image? ChestShadowImage { get; set; }

    public ChestType ChestType { get; private set; }

    public bool IsShowingChest => show is not null;

    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        var args = Args as ChestShowPopUpArgs;
        // Without matching args a wooden chest is shown and no callback runs.
        ChestType = args?.chestType ?? ChestType.WoodenChest;
        // ClosePopUp switches the object off, so it is switched on again before the routine
        // starts.
        GameObject.SetActive(true);
        StopRoutine(show);
        show = StartRoutine(Show(args?.onShown));
    }

    /// <summary>Puts everything back where it started and switches off at once.</summary>
    public override void ClosePopUp()
    {
        // A sequence stopped here before its end does not reach onShown.
        StopRoutine(show);
        show = null;
        ResetLook();
        GameObject.SetActive(false);
    }

    public override bool IsShowing => show is not null;

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        // Must come before ResetLook, which writes these positions back; in the other order the
        // chest would jump to zero.
        chestStart = ChestTrans?.LocalPosition ?? Vector2.Zero;
        shadowStart = ChestShadowTrans?.LocalPosition ?? Vector2.Zero;
        ResetLook();
    }

    private void ResetLook()
    {
        ChestTrans?.LocalPosition = chestStart;
        ChestShadowTrans?.LocalPosition = shadowStart;
        if (PopUpTrans is { } content)
        {
            content.KillTweens();
            content.LocalScale = Vector2.One;
            content.GameObject.SetActive(false);
        }

        SetAlpha(FadeImage, 0f);
        SetAlpha(PopUpBackImage, 0f);
    }

    private IEnumerator Show(Action? onShown)
    {
        yield return null;
        var resources = ManagerTable.GetResourceManager();
        if (resources?.GetChestSprite(ChestType) is { } sprite)
        {
            ChestImage?.Sprite = sprite;
            ChestShadowImage?.Sprite = sprite;
        }

        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.TweenFade(BackImageOpacity, 0.2f).SetUnscaledTime();
        }

        PopUpTrans?.GameObject.SetActive(true);
        PopUpCanvasGroup?.Alpha = 1f;
        if (ChestTrans is { } chest)
        {
            // The fall takes 0.4 seconds, the same as the wait below, so the thud comes as the
            // chest lands.
            chest.LocalPosition = chestStart + new Vector2(0, DropHeight);
            chest.TweenLocalMove(chestStart, 0.4f).SetEase(Ease.InQuad).SetUnscaledTime();
        }

        yield return new WaitForSecondsRealtime(0.4f);
        UiSounds.Play(ResourceKeys.SoundNames.ChestDown);
        if (PopUpTrans is { } content)
        {
            content.KillTweens();
            content.TweenShakePosition(0.15f, 50f, 50, 0f, snapping: false, fadeOut: true).SetUnscaledTime();
        }

        // Together 1.4 seconds between landing and flash.
        yield return new WaitForSecondsRealtime(0.9f);
        yield return new WaitForSecondsRealtime(0.5f);
        if (FadeImage is { } flash)
        {
            Tween.KillTweensOf(flash);
            flash.TweenFade(1f, 0.05f).SetUnscaledTime();
        }

        yield return new WaitForSecondsRealtime(0.05f);
        // Cleared before the callback, so IsShowing is already false for the code it runs, and the
        // ClosePopUp below does not stop the very routine it is called from.
        show = null;
        // Runs while the screen is still white; the close that follows takes the flash away.
        onShown?.Invoke();
        ClosePopUp();
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
        {
            // A fade still running would overwrite the alpha set on the next line.
            Tween.KillTweensOf(image);
            image.Color = image.Color with { A = alpha };
        }
    }
}
