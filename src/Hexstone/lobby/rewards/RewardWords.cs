namespace Hexstone.OutGame;

/// <summary>Word ids of the lobby's reward, economy and shop screens.</summary>
public static class RewardWords
{
    public const string ItemGainHeader = "Popup_ItemGainHeader";
    public const string TapToContinue = "Popup_TapToContinue";
    public const string ChestGainNext = "Popup_ChestGainNext";
    public const string ChestGainShowAll = "Popup_ChestGainShowAll";
}
