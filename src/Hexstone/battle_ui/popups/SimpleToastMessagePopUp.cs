using Hexstone.Framework.Ui;
using Hexstone.Framework.Ui.PopUps;

namespace Hexstone.BattleUi.PopUps;

/// <param name="text">The message, already in the player's language.</param>
/// <param name="duration">Real seconds the message stays.</param>
public sealed record SimpleToastMessagePopUpArgs(string text, float duration = 1f) : PopUpArgs;

/// <summary>The battle's short notice: it stays the time it is given, on real time, so a paused game still sees it go.</summary>
public sealed class SimpleToastMessagePopUp : TimedToastPopUp
{
    protected override (string Message, float Seconds) ReadArgs() =>
        Args is SimpleToastMessagePopUpArgs args ? (args.text, args.duration) : ("", 1f);
}
