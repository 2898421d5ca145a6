using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.InGame;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Normal;

/// <summary>Builds the Normal effect choice: three cards side by side and the reroll button under them.</summary>
public static class SelectEffectPopUpBuilder
{
    public const int CardCount = 3;
    private static readonly Vector2 CardSize = new(280, 420);

    public static SelectEffectPopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<SelectEffectPopUp>(canvas, new Vector2(1000, 860), dismissible: false, out var parts);
        popUp.IsIgnoreBackKey = true;
        SystemPopUpBuilder.Localize(parts.Title, NormalWords.EffectHeader, FontStyleType.Outline);
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;
        var view = UiBuild.Node(panel, "Cards", new Vector2(960, 460), new Vector2(0, 40));
        popUp.ViewCanvas = view.GameObject.AddComponent<CanvasGroup>();
        for (var i = 0; i < CardCount; i++)
        {
            popUp.SelectionElementList.Add(Card(view, i));
        }

        var (reroll, label) = PopUpLayout.BottomButton(panel, "RerollButton", 0, UiPalette.Header, "", UiImages.ButtonBlue);
        popUp.RerollButton = reroll;
        popUp.RerollButtonObj = reroll.GameObject;
        popUp.RerollButtonText = label;
        return popUp;
    }

    private static SelectEffectCard Card(Transform view, int index)
    {
        var (button, label) = UiBuild.Button(view, "Card" + index, CardSize, new Vector2((index - 1) * (CardSize.X + 30), 0), UiPalette.Panel,
            "", UiImages.Panel);
        label.GameObject.SetActive(false);
        var card = button.GameObject.AddComponent<SelectEffectCard>();
        card.CardButton = button;
        var icon = UiBuild.Node(button.Transform, "Icon", new Vector2(150, 150), new Vector2(0, 80));
        card.IconImage = UiBuild.Image(icon, UiPalette.Primary, UiImages.ButtonGreen);
        card.IconImage.RaycastTarget = false;
        card.TitleText = BattleUiBuild.Value(button.Transform, "TitleText", new Vector2(250, 70), new Vector2(0, -60), 38, UiPalette.BodyText);
        card.ValueText = BattleUiBuild.Value(button.Transform, "ValueText", new Vector2(250, 80), new Vector2(0, -140), 60, UiPalette.Header);
        return card;
    }
}
