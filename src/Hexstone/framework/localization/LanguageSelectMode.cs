namespace Hexstone.Framework.Localization;

/// <summary>Whether the language follows the device or was chosen.</summary>
public enum LanguageSelectMode
{
    AUTO = 0,
    MANUAL = 1,
}
