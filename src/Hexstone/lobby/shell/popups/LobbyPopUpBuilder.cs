/*
 * Assembles the lobby's pop-ups under one layer: it lays out the unfinished-run question itself
 * and hands the settings group, the quit question and the notices to their own builders.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>Builds the lobby shell's pop-ups and the shared notices under the lobby's pop-up layer.</summary>
public static class LobbyPopUpBuilder
{
    private static readonly System.Numerics.Vector2 NoticeSize = new(900, 640);

    public static void Build(Transform layer)
    {
        AddOnGoingGame(layer);
        SettingPopUpBuilder.Build(layer);
        SystemPopUpBuilder.AddGameQuit(layer);
        SystemPopUpBuilder.AddNotices(layer);
    }

    public static OnGoingGamePopUp AddOnGoingGame(Transform layer)
    {
        var popUp = PopUpLayout.Create<OnGoingGamePopUp>(layer, NoticeSize, dismissible: false, out var parts);
        UiBuild.Localize(parts.Title, LobbyWords.OnGoingGameHeader, FontStyleType.Outline);
        UiBuild.Localize(parts.Content, LobbyWords.OnGoingGameContent, FontStyleType.Normal);
        // Both buttons start with an empty label because Localize supplies the words below, bound
        // to a word id.
        var (discard, discardLabel) = PopUpLayout.BottomButton(parts.Panel, "CancelButton", -1, UiPalette.Secondary, "",
            ResourceKeys.SpriteKeys.UiImages.ButtonGray);
        var (resume, resumeLabel) = PopUpLayout.BottomButton(parts.Panel, "ContinueGameButton", 1, UiPalette.Primary, "");
        UiBuild.Localize(discardLabel, LobbyWords.OnGoingGameCancel, FontStyleType.Outline);
        UiBuild.Localize(resumeLabel, LobbyWords.OnGoingGameContinue, FontStyleType.Outline);
        popUp.ContinueGameButton = resume;
        popUp.CancelButton = discard;
        // Works with dismissible: false above to steer the player to one of the two buttons, since
        // each has a lasting effect: resuming changes the scene and discarding deletes the saved
        // run.
        popUp.IsIgnoreBackKey = true;
        return popUp;
    }
}
