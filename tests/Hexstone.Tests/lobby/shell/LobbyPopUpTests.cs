/*
 * Drives the lobby's pop-ups through their buttons and checks what the player would notice: a
 * toast, a closed pop-up, a saved value or another scene. Most tests prepare a save, enter the
 * lobby, open a pop-up and then click. Effects of the click itself are asserted at once, while
 * scene changes and service replies are waited for by stepping frames. The name rule and the help
 * mail are checked as plain functions without a lobby.
 */
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Startup;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.PopUps;
using Hexstone.Profile;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Tests.Lobby.Shell;

public sealed class LobbyPopUpTests() : LobbyFixture(wholeScene: true)
{
    /// <summary>
    /// The limit counts bytes, not characters. Fifteen Latin letters take 15 bytes and pass, while
    /// sixteen fail. A Hangul syllable takes three bytes in UTF-8, so five make 15 and pass, but
    /// six make 18 and fail. The blank rows include the ideographic and no-break spaces, so a check
    /// for the plain space alone would not do, and the last row rejects a control character that is
    /// not a blank.
    /// </summary>
    [Theory]
    [InlineData("Hero Name", false)]
    [InlineData("HeroName", true)]
    [InlineData("ABCDEFGHIJKLMNOP", false)]
    [InlineData("ABCDEFGHIJKLMNO", true)]
    [InlineData("용사대장군님", false)]
    [InlineData("용사대장군", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("Hero\tName", false)]
    [InlineData("Hero\u3000Name", false)]
    [InlineData("Hero\u00A0Name", false)]
    [InlineData("Hero\nName", false)]
    [InlineData("Hero\u0007", false)]
    public void A_name_needs_letters_no_spaces_and_at_most_fifteen_bytes(string? name, bool valid) =>
        Assert.Equal(valid, SetNamePopUp.IsValidName(name));

    [Fact]
    public void The_help_mail_escapes_blanks_as_percent_twenty_and_carries_the_device_and_user()
    {
        var body = SupportLinks.HelpBody("Tell us more", "Phone X", "Linux 6", "uid-1");
        var uri = SupportLinks.HelpMailUri("[Hexstone] Help", body);

        Assert.StartsWith("mailto:" + SupportLinks.SupportAddress + "?subject=%5BHexstone%5D%20Help&body=Tell%20us%20more", uri);
        // Form encoding would write blanks as plus signs, which a mailto link does not turn back
        // into blanks.
        Assert.DoesNotContain("+", uri);
        Assert.Contains("Device%20Model%20%3A%20Phone%20X", uri);
        Assert.Contains("UID%20%3A%20uid-1", uri);
        // Each %0A is a line feed, so the body closes with an empty line and a rule of eight
        // underscores.
        Assert.EndsWith("%0A%0A________", uri);
    }

    [Theory]
    [InlineData(SignInType.Guest, true, false)]
    [InlineData(SignInType.GoogleSignIn, false, true)]
    public void Settings_offer_the_google_link_to_a_guest_and_sign_out_to_a_linked_player(SignInType signIn, bool link, bool signOut)
    {
        PrepareSave();
        EnterLobby();
        // The sign-in type is set before the pop-up opens, because the buttons are checked
        // straight after opening with no frame in between.
        FirebaseAuthManager.SetSignInType(signIn);

        var settings = Lobby.OpenPopUp<SettingPopUp>()!;

        Assert.Equal(link, settings.GoogleLinkButtonObject!.ActiveSelf);
        Assert.Equal(signOut, settings.SignOutButtonObject!.ActiveSelf);
        Assert.False(settings.AppleLinkButtonObject!.ActiveSelf);
    }

    [Fact]
    public void The_sound_switch_turns_effects_off_and_on_again()
    {
        var sound = Global.AddComponent<GlobalSoundManager>();
        PrepareSave();
        EnterLobby();
        var settings = Lobby.OpenPopUp<SettingPopUp>()!;
        Assert.True(settings.SfxOnObject!.ActiveSelf);

        // One button serves both directions: the first click takes the volume from 1 to 0 and the
        // second restores it, with the on and off objects swapping each time.
        settings.OnOffSfxButton!.OnClick.Invoke();
        Assert.Equal(0f, sound.GetSfxVolume());
        Assert.True(settings.SfxOffObject!.ActiveSelf);
        Assert.False(settings.SfxOnObject.ActiveSelf);

        settings.OnOffSfxButton.OnClick.Invoke();
        Assert.Equal(1f, sound.GetSfxVolume());
        Assert.True(settings.SfxOnObject.ActiveSelf);
    }

    [Fact]
    public void Signing_out_from_the_settings_returns_to_the_login()
    {
        PrepareSave();
        EnterLobby();

        Lobby.OpenPopUp<SettingPopUp>()!.SignOutButton!.OnClick.Invoke();

        StepUntil(() => SceneManager.ActiveScene.Name == ResourceKeys.SceneNames.Login);
        Assert.Equal(SignInType.SignedOut, FirebaseAuthManager.GetSignInType());
    }

    [Fact]
    public void A_chosen_name_is_saved_announced_and_closes_the_pop_up_but_not_without_a_connection()
    {
        PrepareSave();
        EnterLobby();
        string? announced = null;
        // A payload that is not a string becomes null here, so it could not pass for the announced
        // name.
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.SetUserName], (_, _, name) => announced = name as string);
        var popUp = Lobby.OpenPopUp<SetNamePopUp>()!;
        // One frame runs before the empty field is seen to disable the button. Setting the text
        // afterwards enables it without another frame.
        Host.Step();
        Assert.False(popUp.SetNameButton!.Interactable);
        popUp.UserNameInputField!.Text = "Hexer";
        Assert.True(popUp.SetNameButton.Interactable);

        // The offline click must refuse at once and leave the pop-up open with its text, since the
        // same name is submitted again below.
        Services.Connectivity.IsOffline = true;
        popUp.SetNameButton.OnClick.Invoke();
        Assert.Equal(Words.ToastNetworkCheck, SystemNotices.Last);
        Assert.True(popUp.IsOpen);

        Services.Connectivity.IsOffline = false;
        popUp.SetNameButton.OnClick.Invoke();
        // The announcement marks the end of the save, so the profile and the closed pop-up are
        // read only after it.
        StepUntilInRealTime(() => announced == "Hexer");
        Assert.Equal("Hexer", User.GetProfile().GetUserName());
        Assert.True(User.GetProfile().IsCompletedSetName());
        Assert.False(popUp.IsOpen);
    }

    [Fact]
    public void Choosing_a_language_stores_it_and_rebuilds_the_lobby_in_it_but_the_current_one_cannot_be_chosen()
    {
        var localization = Global.AddComponent<GlobalLocalizationManager>();
        // Manual mode with English gives the test a known current language, whatever the machine's
        // own is.
        localization.Mode = LanguageSelectMode.MANUAL;
        localization.Language = LanguageType.EN;
        PrepareSave();
        EnterLobby();
        // The old lobby is kept for comparison. It has already entered, so a wait on IsEntered
        // alone would succeed before the rebuild.
        var before = Lobby;
        var changed = 0;
        GlobalManagerTable.EventManager!.Subscribe([GlobalEventType.ChangeLanguage], (_, _, _) => changed++);
        var popUp = Lobby.OpenPopUp<LanguagePopUp>()!;
        Host.Step();
        Assert.False(popUp.EnButton!.Interactable);
        Assert.True(popUp.KrButton!.Interactable);

        popUp.KrButton.OnClick.Invoke();

        Assert.Equal(1, changed);
        // The preference holds the enum's integer value and is already written when the click
        // returns, ahead of the reload.
        Assert.Equal((int)LanguageType.KR, Preferences.GetInt(GlobalLocalizationManager.LanguagePreferenceKey));
        StepUntil(() => ManagerTable.GetLobbyUIManager() is { IsEntered: true } lobby && lobby != before);
        var label = Lobby.MainMenuButtonList[(int)LobbyTab.Chapter].Transform.Find("Label")!.GameObject.GetComponent<Hexstone.Engine.UI.Text>()!;
        Assert.Equal("챕터", label.Value);
    }

    [Fact]
    public void Linking_a_guest_to_a_new_google_account_returns_to_the_login_to_sign_in_as_it()
    {
        PrepareSave();
        EnterLobby();
        FirebaseAuthManager.SetSignInType(SignInType.Guest);

        Lobby.OpenPopUp<SettingPopUp>()!.GoogleLinkButton!.OnClick.Invoke();

        // Reaching the login scene is the whole check; the wait runs in real time because linking
        // depends on a service reply.
        StepUntilInRealTime(() => SceneManager.ActiveScene.Name == ResourceKeys.SceneNames.Login);
    }

    [Fact]
    public void A_link_that_cannot_reach_the_service_says_so_and_stays_in_the_lobby()
    {
        PrepareSave();
        EnterLobby();
        // Clearing the notices keeps an earlier toast from satisfying the wait below.
        SystemNotices.Clear();
        Services.Connectivity.IsOffline = true;

        Lobby.OpenPopUp<SettingPopUp>()!.GoogleLinkButton!.OnClick.Invoke();

        StepUntil(() => SystemNotices.Last == Words.ToastFailedLinkAuth);
        Assert.Equal(ResourceKeys.SceneNames.Lobby, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_switch_question_cancelled_closes_and_a_failed_switch_keeps_the_player_and_the_question()
    {
        PrepareSave();
        EnterLobby();
        var question = Lobby.OpenPopUp<CheckAuthLinkPopUp>()!;
        // Going offline makes the switch fail, which must leave the question open so that the
        // player can retry or cancel.
        Services.Connectivity.IsOffline = true;
        SystemNotices.Clear();

        question.LinkButton!.OnClick.Invoke();
        StepUntil(() => SystemNotices.Last == Words.ToastFailedLinkAuth);
        Assert.True(question.IsOpen);

        question.CancelButton!.OnClick.Invoke();
        Assert.False(question.IsOpen);
        Assert.Equal(ResourceKeys.SceneNames.Lobby, SceneManager.ActiveScene.Name);
    }
}
