using Hexstone.Engine.UI;

namespace Hexstone.Framework.Ui.PopUps;

/// <param name="Action">Runs after the button has closed the pop-up.</param>
/// <param name="Closable">The close button shows and a tap on the dimmed background closes.</param>
public sealed record ButtonNoticePopUpArgs(string Message, string ButtonLabel, Action? Action = null, bool Closable = true)
    : PopUpArgs;

/// <summary>A message with one action button, such as a confirmation.</summary>
public sealed class ButtonNoticePopUp : PopUp
{
    private Action? storedAction;

    public Button? InvokeButton { get; set; }

    public Text? ContentText { get; set; }

    public Text? ButtonText { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        SetArgs(argument);
        // A reopening without a new record keeps the texts but never runs the last caller's action a second time.
        storedAction = null;
        if (argument is not null && Args is ButtonNoticePopUpArgs args)
        {
            CloseButton?.GameObject.SetActive(args.Closable);
            if (BackImageButton is { } back)
            {
                back.Interactable = args.Closable;
            }

            ButtonText?.Value = args.ButtonLabel;
            ContentText?.Value = args.Message;
            storedAction = args.Action;
        }

        base.OpenPopUp();
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(InvokeButton, OnInvoke);
    }

    private void OnInvoke()
    {
        PlayClickSound();
        ClosePopUp();
        storedAction?.Invoke();
    }
}
