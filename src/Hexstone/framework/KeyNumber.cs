using System.Globalization;

namespace Hexstone.Framework;

/// <summary>Numbers inside resource keys: zero-padded on the left to a minimum width, never cut.</summary>
internal static class KeyNumber
{
    public static string TwoDigits(int value) => value.ToString("D2", CultureInfo.InvariantCulture);

    public static string ThreeDigits(int value) => value.ToString("D3", CultureInfo.InvariantCulture);
}
