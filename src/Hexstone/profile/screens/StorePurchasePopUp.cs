/*
 * Turns a press on the purchase sheet into a single PurchaseDecision. StorePurchaseSheet sets the
 * buttons and calls Ask, which stores the callback and opens the pop-up; presses and closing then
 * all go through Reply.
 */
using Hexstone.Backend.Store;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile.Screens;

/// <summary>The purchase sheet: Buy, Cancel (also the close button and the background), and a test button that declines the payment.</summary>
public sealed class StorePurchasePopUp : PopUp
{
    private Action<PurchaseDecision>? _answer;

    public Button? BuyButton { get; set; }

    public Button? CancelButton { get; set; }

    public Button? DeclineButton { get; set; }

    public void Ask(Action<PurchaseDecision> answer)
    {
        _answer = answer;
        OpenPopUp();
    }

    /// <summary>
    /// Does not call the base close: the request that receives the answer destroys the sheet's
    /// canvas.
    /// </summary>
    public override void ClosePopUp() => Reply(PurchaseDecision.Cancel);

    protected override void Awake()
    {
        base.Awake();
        Connect(BuyButton, () => Reply(PurchaseDecision.Buy));
        Connect(CancelButton, () => Reply(PurchaseDecision.Cancel));
        Connect(DeclineButton, () => Reply(PurchaseDecision.Decline));
    }

    private void Reply(PurchaseDecision decision)
    {
        var answer = _answer;
        // Cleared before the call, so a second press or a close during the answer finds nothing to
        // send.
        _answer = null;
        if (answer is not null)
        {
            PlayClickSound();
            answer(decision);
        }
    }
}
