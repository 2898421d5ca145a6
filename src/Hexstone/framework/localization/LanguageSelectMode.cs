namespace Hexstone.Framework;

/// <summary>Whether the language follows the device or was chosen.</summary>
public enum LanguageSelectMode
{
    AUTO = 0,
    MANUAL = 1,
}
