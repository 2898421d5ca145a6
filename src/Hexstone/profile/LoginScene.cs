using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>Builds the login scene: title, loading text, user id, and the sign-in buttons wired to its manager.</summary>
public static class LoginScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("LoginCanvas", 0);
        var root = canvas.Transform;
        UiBuild.Panel(root, "Background", Vector2.Zero, new Vector2(1080, 1920), UiBuild.Paper);
        var manager = canvas.GameObject.AddComponent<UIManager_Login>();
        manager.titleKrObj = UiBuild.Label(root, "TitleKr", new Vector2(0, 520), new Vector2(1000, 220), 120, UiBuild.Ink, "육각석").GameObject;
        manager.titleEnObj = UiBuild.Label(root, "TitleEn", new Vector2(0, 520), new Vector2(1000, 220), 120, UiBuild.Ink, "HEXSTONE").GameObject;
        manager.progressText = UiBuild.Label(root, "Progress", new Vector2(0, -700), new Vector2(1000, 90), 42, UiBuild.Ink);
        manager.uidText = UiBuild.Label(root, "Uid", new Vector2(0, -860), new Vector2(1000, 60), 30, UiBuild.Ink);
        manager.copyUidButton = UiBuild.Button(manager.uidText.Transform, "CopyUid", new Vector2(420, 0), new Vector2(160, 60), UiBuild.Accent,
            Say.Text("복사", "Copy"));
        manager.guestLoginButton = UiBuild.Button(root, "GuestLogin", new Vector2(0, -200), new Vector2(640, 140), UiBuild.Accent,
            Say.Text("게스트로 시작", "Play as guest"));
        manager.googleLoginButton = UiBuild.Button(root, "GoogleLogin", new Vector2(0, -380), new Vector2(640, 140), UiBuild.Warm,
            Say.Text("Google로 로그인", "Sign in with Google"));
        manager.appleLoginButton = UiBuild.Button(root, "AppleLogin", new Vector2(0, -560), new Vector2(640, 140), UiBuild.Ink,
            Say.Text("Apple로 로그인", "Sign in with Apple"));
        manager.guestLoginButtonObj = manager.guestLoginButton.GameObject;
        manager.aosLoginButtonObj = manager.googleLoginButton.GameObject;
        manager.iosLoginButtonObj = manager.appleLoginButton.GameObject;
    }
}
