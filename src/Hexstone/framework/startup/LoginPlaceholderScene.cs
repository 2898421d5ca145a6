using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// "01.Login" until the sign-in screen exists: the loading cover with the first progress line, the shared notices
/// and the quit pop-up, which the back key opens when nothing else is open.
/// </summary>
public static class LoginPlaceholderScene
{
    public static void Build(Scene scene)
    {
        var canvas = UiBuild.Canvas("LoginUI", 0);
        canvas.GameObject.AddComponent<BackKeyUIManager>();
        LoadingCover.Build(canvas.Transform, "LoadingCover", ResourceKeys.LocalizationKeys.TitleLoading0);
        SystemPopUpBuilder.AddNotices(canvas.Transform);
        SystemPopUpBuilder.AddGameQuit(canvas.Transform);
    }
}
