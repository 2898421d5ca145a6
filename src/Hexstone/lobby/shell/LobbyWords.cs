/*
 * Keeps the shell's localization ids in one place, grouped by the screen they serve. They are keys
 * and not display text: ids for the tabs and panels start with Lobby_, those for pop-ups with
 * Popup_. TabName holds the only logic, choosing the id for a tab.
 */
namespace Hexstone.Lobby.Shell;

/// <summary>The word ids of the lobby shell's own texts in the localization sheet.</summary>
public static class LobbyWords
{
    /// <summary>
    /// TabName returns these five, one for each LobbyTab value.
    /// </summary>
    public const string TabShop = "Lobby_TabShop";
    public const string TabHero = "Lobby_TabHero";
    public const string TabChapter = "Lobby_TabChapter";
    public const string TabSocket = "Lobby_TabSocket";
    public const string TabRankGame = "Lobby_TabRankGame";
    public const string PanelPreparing = "Lobby_PanelPreparing";

    /// <summary>
    /// The Popup_ prefix is in the value only, so SettingHeader stands for Popup_SettingHeader.
    /// </summary>
    public const string SettingHeader = "Popup_SettingHeader";
    public const string SettingSfx = "Popup_SettingSfx";
    public const string SettingBgm = "Popup_SettingBgm";
    public const string SettingOn = "Popup_SettingOn";
    public const string SettingOff = "Popup_SettingOff";
    public const string SettingLanguage = "Popup_SettingLanguage";
    public const string SettingHelp = "Popup_SettingHelp";
    public const string SettingCopyUid = "Popup_SettingCopyUid";
    public const string SettingGoogleLink = "Popup_SettingGoogleLink";
    public const string SettingAppleLink = "Popup_SettingAppleLink";
    public const string SettingSignOut = "Popup_SettingSignOut";
    public const string SettingPrivacy = "Popup_SettingPrivacy";
    public const string SettingTerms = "Popup_SettingTerms";

    public const string LanguageHeader = "Popup_LanguageHeader";
    /// <summary>
    /// One id for each language choice, told apart by its two-letter ending.
    /// </summary>
    public const string LanguageKR = "Popup_LanguageKR";
    public const string LanguageEN = "Popup_LanguageEN";
    public const string LanguageJP = "Popup_LanguageJP";
    public const string LanguageTC = "Popup_LanguageTC";
    public const string LanguageVI = "Popup_LanguageVI";

    public const string SetNameHeader = "Popup_SetNameHeader";
    public const string SetNameContent = "Popup_SetNameContent";
    public const string SetNamePlaceholder = "Popup_SetNamePlaceholder";
    public const string SetNameButton = "Popup_SetNameButton";

    public const string CheckAuthLinkHeader = "Popup_CheckAuthLinkHeader";
    public const string CheckAuthLinkContent = "Popup_CheckAuthLinkContent";
    public const string CheckAuthLinkButton = "Popup_CheckAuthLinkButton";
    public const string CheckAuthLinkCancel = "Popup_CheckAuthLinkCancel";

    public const string OnGoingGameHeader = "Popup_OnGoingGameHeader";
    public const string OnGoingGameContent = "Popup_OnGoingGameContent";
    public const string OnGoingGameContinue = "Popup_OnGoingGameContinue";
    public const string OnGoingGameCancel = "Popup_OnGoingGameCancel";

    /// <summary>
    /// Returns a word id that still has to be localized: LobbyTab.Socket gives "Lobby_TabSocket". A
    /// value outside the five tabs throws, so a new tab needs an arm here and in
    /// LobbySprites.TabIcon, which throws in the same way.
    /// </summary>
    public static string TabName(LobbyTab tab) => tab switch
    {
        LobbyTab.Shop => TabShop,
        LobbyTab.Hero => TabHero,
        LobbyTab.Chapter => TabChapter,
        LobbyTab.Socket => TabSocket,
        LobbyTab.RankGame => TabRankGame,
        _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, "The tab has no name word."),
    };
}
