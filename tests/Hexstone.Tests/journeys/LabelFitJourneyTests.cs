/*
 * Plays through the lobby and a battle in every language with the real fonts loaded, and gathers a
 * line of text for each label that overflows its box. The test swaps the shared font service, runs
 * the walk in LabelsTooLarge, and puts the former service back whatever happens. Overflows are
 * collected rather than asserted one by one, so a single run reports them all.
 */
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Typography;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Tests.Data;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>
/// Every label the player sees on the lobby's tabs, its settings and language pop-ups and the battle HUD, measured with
/// the game's real fonts in each of the five languages: none needs more room than its box gives.
/// </summary>
public sealed class LabelFitJourneyTests : JourneyFixture
{
    [Fact]
    public void No_label_of_the_lobby_or_the_battle_hud_overflows_its_box_in_any_language()
    {
        // Fonts.Service is static, so the former service is kept here and restored in the finally
        // block; otherwise later tests would measure text with the real fonts. The catalog is
        // declared outside the try, so it is disposed only after that restore.
        var headless = Fonts.Service;
        using var catalog = new FontCatalog(Path.Combine(DataFixture.CommittedContent, "fonts"));
        Fonts.Service = new FontStashFontService(catalog);
        try
        {
            var tooLarge = LabelsTooLarge();
            Assert.True(tooLarge.Count == 0, "labels larger than their boxes:\n" + string.Join('\n', tooLarge.Distinct()));
        }
        finally
        {
            Fonts.Service = headless;
        }
    }

    private List<string> LabelsTooLarge()
    {
        // The first launch leads into a Wave battle. Marking the tutorials done there lets the
        // relaunches below be waited for in the lobby instead.
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        MarkTheTutorialsDone();
        var overflowing = new List<string>();
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            // Set before the relaunch, so that the lobby is built anew under this language. Each
            // pass ends in a battle, and the next pass's relaunch is what leaves it.
            GlobalManagerTable.LocalizationManager!.SetLanguage(language);
            QuitAndRelaunch();
            PlayUntilTheLobbyIsEntered();
            // The chapter tab last: its panel holds the settings button.
            foreach (var tab in new[] { LobbyTab.Shop, LobbyTab.Hero, LobbyTab.Socket, LobbyTab.Chapter })
            {
                Tap(ManagerTable.GetLobbyUIManager()!.MainMenuButtonList[(int)tab]);
                Play(1);
                overflowing.AddRange(Overflowing($"{language} {tab} tab"));
            }

            Tap("SettingButton");
            overflowing.AddRange(Overflowing($"{language} settings"));
            Tap("LanguageButton");
            overflowing.AddRange(Overflowing($"{language} languages"));
            // The language pop-up was opened from the settings, so it is closed first and the
            // settings after it.
            Tap(CloseButtonOf<LanguagePopUp>());
            Play(1);
            Tap(CloseButtonOf<SettingPopUp>());
            Play(1);
            // Each battle costs energy; five in a row would run the first save dry.
            GlobalManagerTable.DataManager!.UserData.GetAsset().SetEnergy(20, true);
            Tap("GameStartButton");
            Play(2);
            PlayUntilScene(SceneNames.InGameWave);
            Play(3);
            overflowing.AddRange(Overflowing($"{language} battle"));
        }

        return overflowing;
    }

    /// <summary>
    /// Looks only beneath the pop-up's own object, since both pop-ups have a button named
    /// CloseButton. Single throws unless exactly one is found there.
    /// </summary>
    private static Button CloseButtonOf<T>()
        where T : Component =>
        GameObject.FindObjectOfType<T>()!.GetComponentsInChildren<Button>().Single(button => button.GameObject.Name == "CloseButton");

    /// <summary>
    /// A label counts when its layout was truncated or wants over one unit more than the box on
    /// either axis: in a box 100 wide, 101 passes and 101.5 is reported. Hidden and empty labels
    /// are skipped.
    /// </summary>
    private static IEnumerable<string> Overflowing(string where) =>
        GameObject.FindObjectsOfType<Text>()
            .Where(text => text.GameObject.ActiveInHierarchy && text.Value.Length > 0)
            .Select(text => (text, Box: text.RectTransform.Rect.Size, text.Layout))
            .Where(label => label.Layout.Truncated || label.Layout.PreferredSize.X > label.Box.X + 1
                || label.Layout.PreferredSize.Y > label.Box.Y + 1)
            .Select(label => $"{where}: {label.text.GameObject.Name} \"{label.text.Value}\" needs {label.Layout.PreferredSize} in {label.Box}");
}
