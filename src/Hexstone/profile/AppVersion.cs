using System.Globalization;

namespace Hexstone.Profile;

/// <summary>Dotted versions of two to four non-negative integers, compared from the left.</summary>
public static class AppVersion
{
    public static bool TryParse(string? text, out int[] parts)
    {
        parts = [];
        var pieces = (text ?? "").Trim().Split('.');
        if (pieces.Length is < 2 or > 4)
        {
            return false;
        }

        var numbers = new int[pieces.Length];
        for (var i = 0; i < pieces.Length; i++)
        {
            if (!int.TryParse(pieces[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]))
            {
                return false;
            }
        }

        parts = numbers;
        return true;
    }

    /// <summary>Negative when a is lower; a missing component is lower than any present one.</summary>
    public static int Compare(int[] a, int[] b)
    {
        for (var i = 0; i < Math.Max(a.Length, b.Length); i++)
        {
            if (i >= a.Length)
            {
                return -1;
            }

            if (i >= b.Length)
            {
                return 1;
            }

            if (a[i] != b[i])
            {
                return a[i].CompareTo(b[i]);
            }
        }

        return 0;
    }
}
