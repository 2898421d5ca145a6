/*
 * Creates the login canvas in code and passes its widgets to UIManager_Login through that
 * component's fields. Build makes the background first, then the manager, the labels and buttons,
 * and last the pop-ups; the two private helpers keep the titles and the sign-in buttons alike.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework.Ui;

namespace Hexstone.Profile;

/// <summary>Builds the login scene: title, loading text, user id, the sign-in buttons and the scene's pop-ups.</summary>
public static class LoginScene
{
    public static void Build()
    {
        var canvas = UiBuild.Canvas("LoginUI", 0);
        var root = canvas.Transform;
        // The loading cover's board, so the screens from start-up to the first scene read as one.
        UiBuild.Image(UiBuild.Fill(root, "Background"), UiPalette.Cover);
        // The fields are filled after AddComponent returns, so they are still unset while the
        // component is being added.
        var manager = canvas.GameObject.AddComponent<UIManager_Login>();
        manager.titleKrObj = Title(root, "TitleKr", "육각석");
        manager.titleEnObj = Title(root, "TitleEn", "HEXSTONE");
        manager.progressText = UiBuild.Label(UiBuild.Node(root, "Progress", new Vector2(1000, 90), new Vector2(0, -700)), "", 42,
            UiPalette.HeaderText);
        manager.uidText = UiBuild.Label(UiBuild.Node(root, "Uid", new Vector2(700, 60), new Vector2(-80, -860)), "", 30,
            UiPalette.HeaderText);
        // A child of the user id label, so its offset of 440 is counted from the label and not
        // from the canvas.
        manager.copyUidButton = UiBuild.Button(manager.uidText.Transform, "CopyUid", new Vector2(160, 60), new Vector2(440, 0),
            UiPalette.Secondary, Say.Word(LoginWords.CopyUid)).Button;
        // The three buttons are 140 high and 180 apart, which leaves a gap of 40 between
        // neighbours.
        manager.guestLoginButton = SignInButton(root, "GuestLogin", -200, UiPalette.Primary, Say.Word(LoginWords.Guest));
        manager.googleLoginButton = SignInButton(root, "GoogleLogin", -380, UiPalette.Header, Say.Word(LoginWords.Google));
        manager.appleLoginButton = SignInButton(root, "AppleLogin", -560, UiPalette.Dim, Say.Word(LoginWords.Apple));
        manager.guestLoginButtonObj = manager.guestLoginButton.GameObject;
        manager.aosLoginButtonObj = manager.googleLoginButton.GameObject;
        manager.iosLoginButtonObj = manager.appleLoginButton.GameObject;
        SystemPopUpBuilder.AddNotices(root);
        SystemPopUpBuilder.AddAppUpdate(root);
        SystemPopUpBuilder.AddGameQuit(root);
    }

    /// <summary>
    /// Both titles get the same position, so they overlap unless one is hidden; the object is
    /// returned so that it can be switched off as a whole.
    /// </summary>
    private static GameObject Title(Transform root, string name, string text) =>
        UiBuild.Label(UiBuild.Node(root, name, new Vector2(1000, 220), new Vector2(0, 520)), text, 120, UiPalette.CoverAccent).GameObject;

    private static Engine.UI.Button SignInButton(Transform root, string name, float y, Color face, string caption) =>
        UiBuild.Button(root, name, new Vector2(640, 140), new Vector2(0, y), face, caption).Button;
}
