/*
 * Changes the game language from the lobby through one static routine, ChangeLanguage, which both
 * the pop-up and the standalone LanguageButton call. The pop-up pairs its buttons with languages
 * in Buttons(); Awake walks the pairs to wire the clicks and Start walks them again to switch off
 * the current language. The two callers differ in the announce flag: the pop-up also notifies
 * listeners, the single button does not.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>The five languages; choosing one rebuilds the lobby in it.</summary>
public sealed class LanguagePopUp : PopUp
{
    public Button? KrButton { get; set; }

    public Button? EnButton { get; set; }

    public Button? JpButton { get; set; }

    public Button? TcButton { get; set; }

    public Button? ViButton { get; set; }

    /// <summary>Shows the cover, switches the language and loads the lobby again in it.</summary>
    public static void ChangeLanguage(LanguageType language, object sender, bool announce)
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        var ui = GlobalManagerTable.UIManager;
        ui?.ShowFullLoading();
        GlobalManagerTable.LocalizationManager?.SetLanguage(language);
        // Both steps come after SetLanguage, so a handler that asks the localization manager gets
        // the new language.
        if (announce)
        {
            GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.ChangeLanguage, sender, null);
            ui?.RefreshLoadingText();
        }

        GlobalManagerTable.FlowManager?.ChangeScene(SceneId.Lobby);
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var (button, language) in Buttons())
        {
            Connect(button, () => ChangeLanguage(language, this, true));
        }
    }

    protected override void Start()
    {
        base.Start();
        var current = GlobalManagerTable.LocalizationManager?.GetLanguage();
        foreach (var (button, language) in Buttons())
        {
            if (button is not null)
            {
                // With EN current, only EnButton is off; without a localization manager current is
                // null, no language equals it, and every button stays on.
                button.Interactable = language != current;
            }
        }
    }

    /// <summary>
    /// Built afresh from the properties on each call, so an unassigned button arrives as null and
    /// Start has to skip it.
    /// </summary>
    private (Button? Button, LanguageType Language)[] Buttons() =>
    [
        (KrButton, LanguageType.KR), (EnButton, LanguageType.EN), (JpButton, LanguageType.JP), (TcButton, LanguageType.TC),
        (ViButton, LanguageType.VI),
    ];
}

/// <summary>A button that switches to one language and reloads the lobby, without telling the other screens.</summary>
public sealed class LanguageButton : Component
{
    public Button? Button { get; set; }

    public LanguageType LanguageType { get; set; }

    public void OnPress() => LanguagePopUp.ChangeLanguage(LanguageType, this, false);

    protected override void Start()
    {
        if (Button is not null)
        {
            Button.Interactable = LanguageType != GlobalManagerTable.LocalizationManager?.GetLanguage();
        }
    }
}
