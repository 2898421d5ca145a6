using Hexstone.Engine.UI;

namespace Hexstone.Framework.Ui.PopUps;

public sealed record SimpleNoticePopUpArgs(string Message) : PopUpArgs;

/// <summary>A message any scene shows, closed by its close button, the dimmed background or the back key.</summary>
public sealed class SimpleNoticePopUp : PopUp
{
    public Text? ContentText { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        if (ContentText is { } content && Args is SimpleNoticePopUpArgs args)
        {
            content.Value = args.Message;
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
    }
}
