/*
 * Checks that each id in ProgressionWords.All has a usable word in Korean and in English. Each
 * case loads the committed localization config into a new manager, then switches that manager
 * between the two languages.
 */
using Hexstone.Engine;
using Hexstone.Framework.Localization;
using Hexstone.Progression.Chapter;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Progression;

public sealed class ProgressionWordsTests : EngineTestFixture
{
    private readonly GlobalLocalizationManager words;

    public ProgressionWordsTests()
    {
        words = new GameObject("localization").AddComponent<GlobalLocalizationManager>();
        words.Config = LocalizationConfigObject.Load(Path.Combine(DataFixture.CommittedContent, LocalizationConfigObject.ResourcePath));
    }

    public static TheoryData<string> WordIds => [.. ProgressionWords.All];

    [Theory]
    [MemberData(nameof(WordIds))]
    public void Every_label_of_the_screens_has_a_korean_and_an_english_word(string wordId)
    {
        foreach (var language in new[] { LanguageType.KR, LanguageType.EN })
        {
            words.SetLanguage(language);
            Assert.False(string.IsNullOrWhiteSpace(words.GetWord(wordId)));
            // Text that is not blank still fails when it holds "Invalid", which the blank check
            // alone would let through.
            Assert.DoesNotContain("Invalid", words.GetWord(wordId), StringComparison.Ordinal);
        }
    }
}
