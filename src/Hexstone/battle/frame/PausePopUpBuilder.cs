using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.InGame;

/// <summary>The pause pop-up: a title, the heading and rows of the damage list, and the resume and give-up buttons.</summary>
public static class PausePopUpBuilder
{
    public const int RowCount = 8;

    public static readonly Vector2 PanelSize = new(900, 1360);

    private const float RowHeight = 112;
    private const float ListCentre = 32;

    private static readonly Color Top1 = Color.FromHex("#F2B233");
    private static readonly Color Top2 = Color.FromHex("#A8B6C8");
    private static readonly Color General = Color.FromHex("#7C8BA6");

    public static PausePopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<PausePopUp>(canvas, PanelSize, dismissible: true, out var parts);
        SystemPopUpBuilder.Localize(parts.Title, BattleFrameWords.PauseTitle, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var heading = UiBuild.Label(UiBuild.Node(parts.Panel, "DamageHeading", new Vector2(780, 60), new Vector2(0, 520)), "", 38,
            UiPalette.BodyText);
        heading.Settings = heading.Settings with { Bold = true };
        SystemPopUpBuilder.Localize(heading, BattleFrameWords.DamageHeading, FontStyleType.Normal);
        var rows = UiBuild.Node(parts.Panel, "DamageRows", new Vector2(800, RowHeight * RowCount), new Vector2(0, ListCentre));
        for (var i = 0; i < RowCount; i++)
        {
            popUp.DamageViewerElementList.Add(Row(rows, i));
        }

        var (resume, resumeLabel) = PopUpLayout.BottomButton(parts.Panel, "ReturnInGameButton", 1, UiPalette.Primary, "");
        SystemPopUpBuilder.Localize(resumeLabel, BattleFrameWords.Resume, FontStyleType.Outline);
        var (leave, leaveLabel) = PopUpLayout.BottomButton(parts.Panel, "GoLobbyButton", -1, UiPalette.Danger, "", UiImages.ButtonRed);
        SystemPopUpBuilder.Localize(leaveLabel, BattleFrameWords.GiveUp, FontStyleType.Outline);
        (popUp.ReturnInGameButton, popUp.GoLobbyButton) = (resume, leave);
        return popUp;
    }

    private static DamageViewerElement Row(RectTransform rows, int index)
    {
        var row = UiBuild.Node(rows, "DamageRow" + index, new Vector2(780, RowHeight - 12),
            new Vector2(0, (((RowCount - 1) / 2f) - index) * RowHeight));
        var element = row.GameObject.AddComponent<DamageViewerElement>();
        (element.Top1Color, element.Top2Color, element.GeneralColor) = (Top1, Top2, General);
        element.HeroBackImage = UiBuild.Image(UiBuild.Node(row, "HeroBack", new Vector2(92, 92), new Vector2(-330, 0)), General, UiImages.Panel);
        var hero = UiBuild.Node(row, "HeroImage", new Vector2(80, 80), new Vector2(-330, 0));
        element.HeroImage = hero.GameObject.AddComponent<Image>();
        element.HeroImage.PreserveAspect = true;
        UiBuild.Image(UiBuild.Node(row, "GaugeBack", new Vector2(440, 36), new Vector2(-40, 0)), new Color(0f, 0f, 0f, 0.15f), UiImages.GaugeBack);
        // A filled image needs a sprite to crop: the plain white one, so the row's colour shows as it is.
        var front = UiBuild.Image(UiBuild.Node(row, "GaugeFront", new Vector2(428, 26), new Vector2(-40, 0)), General);
        front.Sprite = Sprites.White;
        (front.Type, front.FillMethod, front.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0f);
        element.DamageGaugeFront = front;
        element.DamageText = UiBuild.Label(UiBuild.Node(row, "DamageText", new Vector2(200, 80), new Vector2(290, 0)), "0", 38,
            UiPalette.BodyText, TextAnchor.MiddleRight);
        return element;
    }
}
