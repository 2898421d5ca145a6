/*
 * Switches the language to Japanese through the settings' own buttons, then checks the lobby both
 * right after the switch and after a relaunch. Both checks run the same assertions, which compare
 * the shown labels with a set of English words built from the game's translation table.
 */
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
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
        // Waits for a Japanese label as well as for IsEntered, because the lobby shown before the
        // switch could already satisfy IsEntered alone.
        StepUntilInRealTime(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true } && ShownLabels().Contains("スタート"),
            "the lobby never came back in Japanese");

        AssertTheLobbyIsJapanese();
        QuitAndRelaunch();
        PlayUntilTheLobbyIsEntered();
        AssertTheLobbyIsJapanese();
    }

    private void AssertTheLobbyIsJapanese()
    {
        var labels = ShownLabels();
        // EnglishOnly is matched against the whole label, so an English word inside a longer text
        // is not caught, while a single Hangul character anywhere in a label fails the check.
        Assert.DoesNotContain(labels, label => label.Any(IsHangul) || EnglishOnly.Contains(label));
        Assert.Contains("チャプター1", labels);
        Assert.Equal(LanguageType.JP, GlobalManagerTable.LocalizationManager!.GetLanguage());
        Assert.Equal("NotoSansCJKjp-Bold", Fonts.Service.DefaultFont);
    }

    private static List<string> ShownLabels() =>
        [.. GameObject.FindObjectsOfType<Text>().Where(text => text.GameObject.ActiveInHierarchy && text.Value.Length > 0)
            .Select(text => text.Value)];

    private static HashSet<string> EnglishWordsTranslatedToJapanese()
    {
        var words = new WordDictionary(LocalizationConfigAccess.Config);
        // Words that read the same in both languages are left out; otherwise a correct Japanese
        // screen showing one of them would fail.
        return [.. LocalizationConfigAccess.TranslatedBundleList.Select(bundle => (English: words.GetWord(bundle.Id, LanguageType.EN),
                Japanese: words.GetWord(bundle.Id, LanguageType.JP)))
            .Where(pair => pair.English != pair.Japanese)
            .Select(pair => pair.English)];
    }

    /// <summary>
    /// Covers the precomposed Hangul syllables; separate jamo letters lie outside this range.
    /// </summary>
    private static bool IsHangul(char c) => c is >= '\uAC00' and <= '\uD7A3';
}
