/*
 * Supplies the three concrete upgrade celebrations with what the UpgradeResultPopUp base asks for:
 * an analytics event, the callback, the view and the tutorial follow-up. On opening, the base logs
 * Parameters, takes the callback and then runs ApplyArgs; on closing, it invokes the callback,
 * closes and then calls OnClosed. The purchase must already be in the save by then, because prices
 * and counts are read back from it. The tutorial hand-offs form a chain: start summon leads to
 * merge power, merge power to socket creation, and that to completion.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tutorial;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;
using static Hexstone.Framework.ResourceKeys.AnalyticsNames;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// SocketTrans is the live object itself, which the pop-up moves; Callback runs as the pop-up
/// starts to close.
/// </summary>
public sealed record OpenSocketPopUpArgs(Transform SocketTrans, Action? Callback) : PopUpArgs;

/// <summary>
/// Before and After are shown as given and are not checked against the save, which is read for
/// analytics alone.
/// </summary>
public sealed record MergeAttackUpPopUpArgs(int Before, int After, Action? Callback) : PopUpArgs;

/// <summary>
/// SummonIcon may be null; the values are then still shown and no icon is placed.
/// </summary>
public sealed record StartSummonUpPopUpArgs(int Before, int After, RectTransform? SummonIcon, Action? Callback) : PopUpArgs;

/// <summary>The newly opened socket, shown in the pop-up until it lands on its cell.</summary>
public sealed class OpenSocketPopUp : UpgradeResultPopUp
{
    public Transform? ShowSocketTrans { get; set; }

    protected override string EventName => AnalyticsEventNames.OpenSocket;

    protected override IReadOnlyList<AnalyticsParam> Parameters()
    {
        // The count already includes the new socket, so it is also the key of the price just paid.
        // Going from 3 to 4 sockets, the offer looked up unlock 4, and 4 is what is read here.
        var count = User?.GetSocketBoard().GetSockets().Count ?? 0;
        var price = GlobalManagerTable.DataManager?.GetSocketUnlock(count).price ?? 0;
        return [PaidInCoins, CoinPaid(price), new AnalyticsParam(AnalyticsParamNames.SocketCount, count)];
    }

    /// <summary>
    /// Arguments of another type give null, and the pop-up then closes without running an action.
    /// </summary>
    protected override Action? TakeCallback() => (Args as OpenSocketPopUpArgs)?.Callback;

    protected override void ApplyArgs()
    {
        if (Args is OpenSocketPopUpArgs { SocketTrans: { } socket } && ShowSocketTrans is { } shown)
        {
            // Places the real socket over the showcase without changing its parent. It is not put
            // back here, so returning it to its cell is up to others, such as the callback.
            socket.LocalScale = shown.LocalScale;
            socket.Position = shown.Position;
        }
    }

    protected override void OnClosed() =>
        ManagerTable.GetTutorialManager()?.ShowTutorialIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.Completed);
}

/// <summary>The merge attack power before and after the upgrade.</summary>
public sealed class MergeAttackUpPopUp : UpgradeResultPopUp
{
    public Text? BeforeValueText { get; set; }

    public Text? AfterValueText { get; set; }

    protected override string EventName => AnalyticsEventNames.MergeAttackUp;

    protected override IReadOnlyList<AnalyticsParam> Parameters()
    {
        // Read after the upgrade, so this level's own row holds the price paid, not that of the
        // next step. Without usable save data the level is 0.
        var level = User?.GetProfile().GetMergeUpLevel() ?? 0;
        var price = GlobalManagerTable.DataManager?.GetMergeUpUpgrade(level).price ?? 0;
        return [PaidInCoins, CoinPaid(price), new AnalyticsParam(AnalyticsParamNames.MergeAttackLevel, level)];
    }

    protected override Action? TakeCallback() => (Args as MergeAttackUpPopUpArgs)?.Callback;

    protected override void ApplyArgs()
    {
        if (Args is MergeAttackUpPopUpArgs args)
        {
            BeforeValueText?.Value = HeroTexts.Number(args.Before);
            AfterValueText?.Value = HeroTexts.Number(args.After);
        }
    }

    /// <summary>
    /// Runs after the base close, and matters just when the upgrade tutorial stands at its socket
    /// creation step.
    /// </summary>
    protected override void OnClosed() =>
        ManagerTable.GetTutorialManager()?.ShowTutorialIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.CreateSocket);
}

/// <summary>The start summon count before and after, with the summon icon that flies back to the tab.</summary>
public sealed class StartSummonUpPopUp : UpgradeResultPopUp
{
    public RectTransform? ShowSummonIconTrans { get; set; }

    public Text? BeforeValueText { get; set; }

    public Text? AfterValueText { get; set; }

    protected override string EventName => AnalyticsEventNames.StartSummonUp;

    protected override IReadOnlyList<AnalyticsParam> Parameters()
    {
        // The new count doubles as the price key: after going from 2 to 3, the price of step 3 is
        // logged.
        var count = User?.GetProfile().GetStartSummonCount() ?? 0;
        var price = GlobalManagerTable.DataManager?.GetStartSummonUpgrade(count).price ?? 0;
        return [PaidInCoins, CoinPaid(price), new AnalyticsParam(AnalyticsParamNames.StartSummonCount, count)];
    }

    protected override Action? TakeCallback() => (Args as StartSummonUpPopUpArgs)?.Callback;

    protected override void ApplyArgs()
    {
        if (Args is not StartSummonUpPopUpArgs args)
        {
            return;
        }

        BeforeValueText?.Value = HeroTexts.Number(args.Before);
        AfterValueText?.Value = HeroTexts.Number(args.After);
        if (args.SummonIcon is { } icon && ShowSummonIconTrans is { } shown)
        {
            // Size and position are copied from the showcase so that the icon takes its place; a
            // later flight can then start from there.
            icon.SizeDelta = shown.SizeDelta;
            icon.Position = shown.Position;
            icon.GameObject.SetActive(true);
            // Puts the icon last among its siblings, so it draws over them.
            icon.SetAsLastSibling();
        }
    }

    protected override void OnClosed()
    {
        if (ManagerTable.GetTutorialManager() is not { } tutorial)
        {
            return;
        }

        // Below merge-up level 2, the merge power step is shown next. From level 2 on, the
        // tutorial is moved past that step instead. Missing save data counts as 0 and so shows the
        // step.
        if ((User?.GetProfile().GetMergeUpLevel() ?? 0) < 2)
        {
            tutorial.ShowTutorialIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.UpgradeMergePower);
        }
        else
        {
            tutorial.NextStepIfAtStep(LobbyTutorialType.UpgradeTutorial, UpgradeTutorialStep.UpgradeMergePower, true);
        }
    }
}
