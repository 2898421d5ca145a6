namespace Hexstone.Framework.Localization;

/// <summary>The five languages of the game, stored as an integer in the preference "Language".</summary>
public enum LanguageType
{
    KR = 0,
    EN = 1,
    JP = 2,
    TC = 3,
    VI = 4,
}
