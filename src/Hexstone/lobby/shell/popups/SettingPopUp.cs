/*
 * Shows the player's sound, account and support options and carries out each button press. Awake
 * wires the buttons once, while OpenPopUp re-reads the sound and link state on each opening, so
 * the display follows changes made elsewhere. Sound switches act on the sound manager and then
 * redraw their own faces; account actions go through AccountSwitch, which leads to the login scene
 * on success; help and the information links leave through ExternalLink.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Lobby.Shell.PopUps;

/// <summary>The settings: sound switches, language, help mail, the user id, account link, sign-out and the information links.</summary>
public sealed class SettingPopUp : PopUp
{
    public Button? OnOffSfxButton { get; set; }

    public Button? OnOffBgmButton { get; set; }

    public Button? LanguageButton { get; set; }

    public Button? HelpButton { get; set; }

    public Button? CopyUidButton { get; set; }

    public Button? GoogleLinkButton { get; set; }

    public Button? AppleLinkButton { get; set; }

    public Button? SignOutButton { get; set; }

    public Button? PrivacyPolicyButton { get; set; }

    public Button? TermsOfServiceButton { get; set; }

    public GameObject? SfxOnObject { get; set; }

    public GameObject? SfxOffObject { get; set; }

    public GameObject? BgmOnObject { get; set; }

    public GameObject? BgmOffObject { get; set; }

    public Text? UidText { get; set; }

    public GameObject? GoogleLinkButtonObject { get; set; }

    public GameObject? AppleLinkButtonObject { get; set; }

    public GameObject? SignOutButtonObject { get; set; }

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        var sound = GlobalManagerTable.SoundManager;
        // Without a sound manager both switches show their on face.
        ShowState(SfxOnObject, SfxOffObject, sound?.IsSfxOn() ?? true);
        ShowState(BgmOnObject, BgmOffObject, sound?.IsBgmOn() ?? true);
        // A linked account sees sign-out and a guest sees the Google link, never both, which lets
        // the builder place them on the same spot.
        var linked = FirebaseAuthManager.IsAccountLinked();
        SignOutButtonObject?.SetActive(linked);
        GoogleLinkButtonObject?.SetActive(!linked);
        // Hidden for guests and linked players alike, although Awake connects it to the same
        // LinkAccount handler as the Google button.
        AppleLinkButtonObject?.SetActive(false);
    }

    protected override void Awake()
    {
        base.Awake();
        Connect(OnOffSfxButton, SwitchSfx);
        Connect(OnOffBgmButton, SwitchBgm);
        Connect(LanguageButton, OpenLanguage);
        Connect(HelpButton, SendHelpMail);
        Connect(CopyUidButton, CopyUid);
        Connect(GoogleLinkButton, LinkAccount);
        Connect(AppleLinkButton, LinkAccount);
        Connect(SignOutButton, SignOut);
        Connect(PrivacyPolicyButton, () => ExternalLink.Open(SupportLinks.PrivacyPolicyUrl));
        Connect(TermsOfServiceButton, () => ExternalLink.Open(SupportLinks.TermsOfServiceUrl));
    }

    protected override void Start()
    {
        base.Start();
        if (UidText is { } uid)
        {
            // A null id adds nothing to the text, leaving just the prefix.
            uid.Value = "UID: " + GameConstants.CurrentUserId;
        }
    }

    private void SwitchSfx()
    {
        PlayClickSound();
        if (GlobalManagerTable.SoundManager is not { } sound)
        {
            return;
        }

        // The new state is worked out before the volume changes and then reused for the faces, so
        // the sound manager is not asked twice. Volume is all or nothing here: a switch that is on
        // goes to 0, one that is off goes to 1.
        var on = !sound.IsSfxOn();
        sound.SetSfxVolume(on ? 1f : 0f);
        ShowState(SfxOnObject, SfxOffObject, on);
    }

    private void SwitchBgm()
    {
        PlayClickSound();
        if (GlobalManagerTable.SoundManager is not { } sound)
        {
            return;
        }

        var on = !sound.IsBgmOn();
        sound.SetBgmVolume(on ? 1f : 0f);
        ShowState(BgmOnObject, BgmOffObject, on);
    }

    private void OpenLanguage()
    {
        PlayClickSound();
        ManagerTable.GetLobbyUIManager()?.OpenPopUp<LanguagePopUp>();
    }

    private void SendHelpMail()
    {
        PlayClickSound();
        // The id here comes from the Firebase auth manager, not from GameConstants as in CopyUid;
        // if a link in that chain is null, the mail is still written with an empty UID entry.
        var body = SupportLinks.HelpBody(Say.Word(Words.CsContent), SupportLinks.DeviceModel(), SupportLinks.OperatingSystem(),
            GlobalManagerTable.FirebaseManager?.GetAuthManager()?.GetUserId());
        ExternalLink.Open(SupportLinks.HelpMailUri(Say.Word(Words.CsTitle), body));
    }

    private static void CopyUid()
    {
        GameClipboard.SetText(GameConstants.CurrentUserId ?? "");
        SystemNotices.ShowToast(Words.ToastCopy);
    }

    private static void SignOut()
    {
        // Signing out comes before the scene change, so the login scene is requested only once the
        // sign-out call has returned.
        GlobalManagerTable.AuthManager?.SignOut();
        AccountSwitch.LeaveForLogin();
    }

    private static void LinkAccount() => LobbyTasks.Run(AccountSwitch.LinkFromSettings);

    /// <summary>
    /// Drives both objects from one flag, so exactly one face is active when both are assigned.
    /// </summary>
    private static void ShowState(GameObject? on, GameObject? off, bool isOn)
    {
        on?.SetActive(isOn);
        off?.SetActive(!isOn);
    }
}
