using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;

namespace Hexstone.Framework.Startup;

/// <summary>
/// What the load scene shows instead of going on when the game data cannot be read: the reason and a way out.
/// Its words are fixed in both languages, since the localized words may be what failed to load.
/// </summary>
public static class GameDataErrorScreen
{
    public const string Title = "게임 데이터를 읽을 수 없습니다\nThe game data cannot be read";

    public const string Advice = "게임을 다시 설치해 주세요.\nPlease reinstall the game.";

    public const string QuitLabel = "종료 / Quit";

    public static RectTransform Build(Transform parent, string reason) => Build(parent, Title, reason, Advice);

    /// <summary>The same screen for another reason the game cannot go on, with its own title and advice.</summary>
    public static RectTransform Build(Transform parent, string title, string reason, string advice)
    {
        var panel = UiBuild.Fill(parent, "GameDataError");
        UiBuild.Image(UiBuild.Fill(panel, "Back"), UiPalette.Cover);
        var card = UiBuild.Node(panel, "Card", new Vector2(920, 900));
        UiBuild.Image(card, UiPalette.Panel, ResourceKeys.SpriteKeys.UiImages.Panel);
        var heading = UiBuild.Label(UiBuild.Node(card, "Title", new Vector2(840, 200), new Vector2(0, 300)), title, 50, UiPalette.Danger);
        heading.Settings = heading.Settings with { Bold = true };
        UiBuild.Label(UiBuild.Node(card, "Reason", new Vector2(820, 320), new Vector2(0, 40)), reason, 32, UiPalette.BodyText);
        UiBuild.Label(UiBuild.Node(card, "Advice", new Vector2(820, 120), new Vector2(0, -180)), advice, 36, UiPalette.BodyText);
        var (quit, _) = UiBuild.Button(card, "QuitButton", new Vector2(420, 130), new Vector2(0, -330), UiPalette.Danger, QuitLabel,
            ResourceKeys.SpriteKeys.UiImages.ButtonRed);
        quit.OnClick.AddListener(Application.Quit);
        return panel;
    }
}

/// <summary>The words of the stop screen for a damaged save that no backup could replace, fixed in both languages.</summary>
public static class DamagedSaveScreen
{
    public const string Title = "저장 데이터가 손상되었습니다\nThe saved data is damaged";

    public const string Advice = "손상된 파일은 그대로 두었습니다. 고객 지원에 문의해 주세요.\nThe damaged file was left as it is. Please contact support.";
}
