/*
 * Assembles the level-up pop-up in code and hands its parts to the LevelUpPopUp it returns. Texts
 * made with a word key are complete here, while the level and energy values are filled when the
 * pop-up opens. The order of creation matters for parts that overlap.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Normal;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.PopUps;

/// <summary>Builds the level-up celebration: the new level on a turning glow, its notices and the energy line.</summary>
public static class LevelUpPopUpBuilder
{
    public static LevelUpPopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<LevelUpPopUp>(canvas, new Vector2(820, 900), dismissible: false, out var parts);
        UiBuild.Localize(parts.Title, NormalWords.LevelUpHeader, FontStyleType.Outline);
        // The layout's own content area is not used; the parts below sit directly on the panel.
        parts.Content.GameObject.SetActive(false);
        var panel = parts.Panel;
        // Shares its centre (0, 150) with the level text and is created first, so the number lies
        // over the glow.
        var glow = UiBuild.Node(panel, "BackEffectImage", new Vector2(420, 420), new Vector2(0, 150));
        UiBuild.Image(glow, UiPalette.Gold.WithAlpha(0.55f), UiImages.ButtonYellow).RaycastTarget = false;
        popUp.BackEffectImageTrans = glow;
        popUp.LevelText = UiBuild.Value(panel, "LevelText", new Vector2(300, 200), new Vector2(0, 150), 160, UiPalette.ButtonText);
        UiBuild.Outline(popUp.LevelText);
        // The game object is kept rather than the text, since opening only switches the whole line
        // on or off.
        popUp.SocketOpenText = UiBuild.Text(panel, "SocketOpenText", new Vector2(720, 60), new Vector2(0, -110), 36, UiPalette.BodyText,
            NormalWords.LevelUpSocket, bold: true).GameObject;
        popUp.SummonCountText = UiBuild.Text(panel, "SummonCountText", new Vector2(720, 60), new Vector2(0, -170), 36, UiPalette.BodyText,
            NormalWords.LevelUpSummon, bold: true).GameObject;
        popUp.RewardEnergyText = UiBuild.Value(panel, "RewardEnergyText", new Vector2(720, 60), new Vector2(0, -240), 40, UiPalette.Primary);
        var (close, label) = PopUpLayout.BottomButton(panel, "CloseButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, NormalWords.Close, FontStyleType.Outline);
        popUp.CloseButton = close;
        // Created last and filling the panel, so it covers all the parts above. It must not take
        // taps: it stays in place at alpha 0 after the fade and would block the close button.
        popUp.FadeImage = UiBuild.Image(UiBuild.Fill(panel, "FadeImage"), Color.White);
        popUp.FadeImage.RaycastTarget = false;
        return popUp;
    }
}
