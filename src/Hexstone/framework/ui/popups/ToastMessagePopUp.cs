namespace Hexstone.Framework.Ui.PopUps;

public sealed record ToastMessagePopUpArgs(string Message) : PopUpArgs;

/// <summary>The scenes' short message: it stays a second.</summary>
public sealed class ToastMessagePopUp : TimedToastPopUp
{
    public const float ShowSeconds = 1f;

    protected override (string Message, float Seconds) ReadArgs() => ((Args as ToastMessagePopUpArgs)?.Message ?? "", ShowSeconds);
}
