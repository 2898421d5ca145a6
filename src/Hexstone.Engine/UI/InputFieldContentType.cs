namespace Hexstone.Engine.UI;

/// <summary>Which characters an <see cref="InputField"/> accepts, and how it shows them.</summary>
public enum InputFieldContentType
{
    /// <summary>Any printable character of any script.</summary>
    Standard,

    /// <summary>Letters and digits of any script (Hangul included), nothing else.</summary>
    Alphanumeric,

    /// <summary>Digits, with one minus sign in front.</summary>
    IntegerNumber,

    /// <summary>Digits and one decimal point, with one minus sign in front.</summary>
    DecimalNumber,

    /// <summary>Any printable character, shown as asterisks.</summary>
    Password,
}
