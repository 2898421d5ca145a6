/*
 * Shows the claimed bonus gems under a white flash and keeps the pop-up locked until that has
 * played. OpenPopUp disables both ways of closing and starts Show, which enables them again after
 * a delay; ClosePopUp reads the same button state to decide whether to act. A successful close
 * sends gem icons to the counter and passes along the event that refreshes the gem amount.
 */
using System.Collections;
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Rewards;

/// <summary>Celebrates the claimed first-purchase gems; closing it flies them to the gem counter.</summary>
public class FirstIapGainPopUp : PopUp
{
    public const float ClosableAfter = 0.7f;
    public const int IconCount = 20;

    private Routine? show;

    public Image? FadeImage { get; set; }

    public Text? GemAmountText { get; set; }

    /// <summary>Where the gem icons set off from.</summary>
    public Transform? GemElementTrans { get; set; }

    public bool IsClosable => CloseButton?.Interactable ?? false;

    public override void OpenPopUp(object? argument = null)
    {
        // A second open would restart the flash and lock the buttons again.
        if (IsOpen)
        {
            return;
        }

        base.OpenPopUp(argument);
        // IsClosable reads this button, so disabling it also blocks calls to ClosePopUp from code.
        CloseButton?.Interactable = false;
        BackImageButton?.Interactable = false;
        GemAmountText?.Value = GameConstants.FirstPurchaseBonusGems.ToString(CultureInfo.InvariantCulture);
        StopRoutine(show);
        show = StartRoutine(Show());
    }

    /// <summary>A close before the celebration has played is ignored, so the gems are seen before they fly.</summary>
    public override void ClosePopUp()
    {
        // Checking IsOpen as well keeps a repeated close from launching the gems twice.
        if (!IsOpen || !IsClosable)
        {
            return;
        }

        base.ClosePopUp();
        var from = GemElementTrans is { } start ? RewardFlights.CentreOf(start) : default;
        RewardFlights.FlyToCounter(from, RewardType.Gem, IconCount,
            () => GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Gem));
    }

    private IEnumerator Show()
    {
        UiSounds.Play(ResourceKeys.SoundNames.ShowGlow);
        if (FadeImage is { } fade)
        {
            Tween.KillTweensOf(fade);
            fade.Color = fade.Color with { A = 1f };
        }

        yield return null;
        if (PopUpBackImage is { } back)
        {
            Tween.KillTweensOf(back);
            back.Color = back.Color with { A = 0.9f };
        }

        // Lasts 0.5 seconds, so the flash is gone 0.2 seconds before closing is allowed.
        FadeImage?.TweenFade(0f, 0.5f).SetUnscaledTime();
        yield return new WaitForSecondsRealtime(ClosableAfter);
        CloseButton?.Interactable = true;
        BackImageButton?.Interactable = true;
        show = null;
    }
}
