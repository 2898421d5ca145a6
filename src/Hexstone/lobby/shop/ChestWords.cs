using System.Globalization;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;

namespace Hexstone.Lobby.Shop;

/// <summary>The texts the chest cells and the chest pop-up share.</summary>
public static class ChestWords
{
    /// <summary>How many openings until the guaranteed grade, in that grade's colour.</summary>
    public static string RemainDescription(ChestType chest, int remaining)
    {
        var grade = chest == ChestType.SilverChest ? GameConstants.SilverChestCycleGrade : GameConstants.GoldChestCycleGrade;
        var color = ManagerTable.GetResourceManager()?.GetGradeColor(grade) ?? Color.White;
        var gradeWord = grade == GradeType.Epic ? ResourceKeys.LocalizationKeys.Epic : ResourceKeys.LocalizationKeys.Legendary;
        return GameWords.Get(ResourceKeys.LocalizationKeys.ChestRemainDescription)
            .Replace("{a}", remaining.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{b}", Hex(color), StringComparison.Ordinal)
            .Replace("{c}", GameWords.Get(gradeWord), StringComparison.Ordinal);
    }

    /// <summary>The key that opens the chest: silver keys for the silver chest, gold keys for any other.</summary>
    public static AssetType KeyOf(ChestType chest) => chest == ChestType.SilverChest ? AssetType.SilverKey : AssetType.GoldKey;

    public static int RemainCount(ChestType chest, Profile.AssetSaveData asset) =>
        chest == ChestType.SilverChest ? asset.GetSilverChestRemainCount() : asset.GetGoldChestRemainCount();

    private static string Hex(Color color) => string.Concat(
        new[] { color.R, color.G, color.B, color.A }.Select(c => ((int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255)).ToString("X2", CultureInfo.InvariantCulture)));
}
