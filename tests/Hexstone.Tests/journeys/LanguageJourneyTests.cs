using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.OutGame;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>A player past the guided game switches the language in the lobby's settings and comes back to it later.</summary>
public sealed class LanguageJourneyTests : JourneyFixture
{
    /// <summary>The English words whose Japanese reads otherwise: none of them may be left on a Japanese screen.</summary>
    private static readonly HashSet<string> EnglishOnly = EnglishWordsTranslatedToJapanese();

    [Fact]
    public void Choosing_japanese_switches_every_shown_label_at_once_and_a_relaunch_keeps_it()
    {
        StartGame();
        PlayUntilScene(SceneNames.InGameWave);
        MarkTheTutorialsDone();
        QuitAndRelaunch();
        PlayUntilTheLobbyIsEntered();
        Assert.Contains("Chapter 1", ShownLabels());

        Tap("SettingButton");
        Tap("LanguageButton");
        Tap("JpButton");
        PlayUntilBackend(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true } && ShownLabels().Contains("スタート"),
            "the lobby never came back in Japanese");

        AssertTheLobbyIsJapanese();
        QuitAndRelaunch();
        PlayUntilTheLobbyIsEntered();
        AssertTheLobbyIsJapanese();
    }

    private void AssertTheLobbyIsJapanese()
    {
        var labels = ShownLabels();
        Assert.DoesNotContain(labels, label => label.Any(IsHangul) || EnglishOnly.Contains(label));
        Assert.Contains("チャプター1", labels);
        Assert.Equal(LanguageType.JP, GlobalManagerTable.LocalizationManager!.GetLanguage());
        Assert.Equal("NotoSansCJKjp-Bold", Fonts.Service.DefaultFont);
    }

    /// <summary>The save of a player who finished the guided Wave game and the lobby's guided steps.</summary>
    private void MarkTheTutorialsDone()
    {
        var profile = GlobalManagerTable.DataManager!.UserData.GetProfile();
        var saved = 0;
        void Done() => saved++;
        profile.SetCompletedWaveGameTutorial(true, Done, true);
        profile.SetCompletedStageGameTutorial(true, Done, true);
        profile.SetCompletedSocketTutorial(true, Done, true);
        profile.SetCompletedChestTutorial(true, Done, true);
        profile.SetCompletedHeroTutorial(true, Done, true);
        profile.SetCompletedUpgradeTutorial(true, Done, true);
        PlayUntilBackend(() => saved == 6, "the finished tutorials were never saved");
    }

    private void PlayUntilTheLobbyIsEntered()
    {
        PlayUntilScene(SceneNames.Lobby);
        PlayUntilBackend(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true }, "the lobby never finished its entry");
        PlayUntil(() => GlobalManagerTable.UIManager?.LoadingLocalizationText is not { GameObject.ActiveInHierarchy: true },
            "the loading cover never lifted");
    }

    private static List<string> ShownLabels() =>
        [.. GameObject.FindObjectsOfType<Text>().Where(text => text.GameObject.ActiveInHierarchy && text.Value.Length > 0)
            .Select(text => text.Value)];

    private static HashSet<string> EnglishWordsTranslatedToJapanese()
    {
        var words = new WordDictionary(LocalizationConfigAccess.Config);
        return [.. LocalizationConfigAccess.TranslatedBundleList.Select(bundle => (English: words.GetWord(bundle.Id, LanguageType.EN),
                Japanese: words.GetWord(bundle.Id, LanguageType.JP)))
            .Where(pair => pair.English != pair.Japanese)
            .Select(pair => pair.English)];
    }

    private static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';
}
