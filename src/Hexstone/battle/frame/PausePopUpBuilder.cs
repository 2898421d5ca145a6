/*
 * Builds the pause pop-up's object tree in code and hands back the component with its references
 * filled in. Add makes the frame through PopUpLayout, then places the heading, the damage rows,
 * the two bottom buttons and the test strip, storing each control that is used later on the
 * PausePopUp. The helpers each build one piece under the parent they are given and return its
 * component. Nothing is kept between calls, so each call builds a separate pop-up. No click
 * handlers or damage values are set here; rows start at zero.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Battle.Frame;

/// <summary>
/// The pause pop-up: a title, the heading and rows of the damage list, the resume and give-up buttons, and under the
/// panel the tester's balance inputs.
/// </summary>
public static class PausePopUpBuilder
{
    /// <summary>
    /// Sets both the number of rows and the list's height. Eight rows take 8 * 112 = 896 units,
    /// from -416 to 480 around the list centre, just under the heading, whose lower edge is at 490.
    /// A ninth row would raise the top to 536 and run into it.
    /// </summary>
    public const int RowCount = 8;

    public static readonly Vector2 PanelSize = new(900, 1360);

    private const float RowHeight = 112;
    private const float ListCentre = 32;


    public static PausePopUp Add(Transform canvas)
    {
        var popUp = PopUpLayout.Create<PausePopUp>(canvas, PanelSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, BattleFrameWords.PauseTitle, FontStyleType.Outline);
        // The rows and heading hang directly on the panel, so the layout's own content node is
        // switched off.
        parts.Content.GameObject.SetActive(false);
        var heading = UiBuild.Label(UiBuild.Node(parts.Panel, "DamageHeading", new Vector2(780, 60), new Vector2(0, 520)), "", 38,
            UiPalette.BodyText);
        // The settings are copied with one change and must be assigned back to take effect.
        heading.Settings = heading.Settings with { Bold = true };
        UiBuild.Localize(heading, BattleFrameWords.DamageHeading, FontStyleType.Normal);
        var rows = UiBuild.Node(parts.Panel, "DamageRows", new Vector2(800, RowHeight * RowCount), new Vector2(0, ListCentre));
        for (var i = 0; i < RowCount; i++)
        {
            // Rows are added from top to bottom, so an index in the list is also the position on
            // screen.
            popUp.DamageViewerElementList.Add(Row(rows, i));
        }

        var (resume, resumeLabel) = PopUpLayout.BottomButton(parts.Panel, "ReturnInGameButton", 1, UiPalette.Primary, "");
        UiBuild.Localize(resumeLabel, BattleFrameWords.Resume, FontStyleType.Outline);
        var (leave, leaveLabel) = PopUpLayout.BottomButton(parts.Panel, "GoLobbyButton", -1, UiPalette.Danger, "", UiImages.ButtonRed);
        UiBuild.Localize(leaveLabel, BattleFrameWords.GiveUp, FontStyleType.Outline);
        (popUp.ReturnInGameButton, popUp.GoLobbyButton) = (resume, leave);
        TestPanel(parts.Root, popUp);
        return popUp;
    }

    /// <summary>Five number inputs in the settings' order, the switch, and the defaults and apply buttons.</summary>
    private static void TestPanel(RectTransform root, PausePopUp popUp)
    {
        // Hangs on the root rather than the panel because it lies outside it: the centre is at
        // -680 - 140 = -820, so the 250-high strip starts 15 units below the panel's edge.
        var panel = UiBuild.Node(root, "TestPanel", new Vector2(1040, 250), new Vector2(0, -(PanelSize.Y / 2) - 140));
        UiBuild.Image(panel, UiPalette.Banner, UiImages.Panel);
        popUp.TestPanelObj = panel.GameObject;
        // The order must match the assignment below, which pairs inputs with fields by index
        // alone; a swap would compile and put a value under the wrong label.
        var words = new[] { BattleFrameWords.TestEnemyHp, BattleFrameWords.TestEnemyPer10, BattleFrameWords.TestEnemyPer1,
            BattleFrameWords.TestBossRate, BattleFrameWords.TestBossPer10 };
        // Centres run from -400 to 400 in steps of 200, leaving 20 units between the 180-wide
        // inputs. ToArray runs the lazy query once; indexing the query itself would build the
        // inputs again.
        var inputs = words.Select((word, i) => TestInput(panel, word, -400 + (i * 200))).ToArray();
        (popUp.EnemyDefaultHp, popUp.EnemyPer10, popUp.EnemyPer1, popUp.BossDefulatRate, popUp.BossPer10) =
            (inputs[0], inputs[1], inputs[2], inputs[3], inputs[4]);

        var toggleRect = UiBuild.Node(panel, "UseTestToggle", new Vector2(60, 60), new Vector2(-440, -70));
        var box = UiBuild.Image(toggleRect, UiPalette.ButtonText);
        var toggle = toggleRect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Graphic = UiBuild.Image(UiBuild.Fill(toggleRect, "Check", 12), UiPalette.Primary);
        popUp.UseTestToggle = toggle;
        UiBuild.Text(panel, "UseTestLabel", new Vector2(300, 60), new Vector2(-240, -70), 30, UiPalette.ButtonText,
            BattleFrameWords.TestUse, outline: true, bold: true);
        popUp.DefaultButton = TestButton(panel, "DefaultButton", BattleFrameWords.TestDefault, 130, UiPalette.Secondary, UiImages.ButtonGray);
        popUp.ApplyButton = TestButton(panel, "ApplyButton", BattleFrameWords.TestApply, 380, UiPalette.Primary, UiImages.ButtonBlue);
    }

    private static InputField TestInput(RectTransform panel, string word, float x)
    {
        // The localization key also serves as the node's name, so each input in the strip has
        // distinct names.
        UiBuild.Text(panel, word, new Vector2(190, 44), new Vector2(x, 85), 24, UiPalette.ButtonText, word, outline: true, bold: true);
        var rect = UiBuild.Node(panel, word + "Input", new Vector2(180, 66), new Vector2(x, 25));
        var field = rect.GameObject.AddComponent<InputField>();
        field.TargetGraphic = UiBuild.Image(rect, UiPalette.ButtonText);
        field.ContentType = InputFieldContentType.DecimalNumber;
        var text = UiBuild.Label(UiBuild.Fill(rect, "Text", 10), "", 32, UiPalette.BodyText);
        text.Settings = text.Settings with { Wrap = false };
        field.TextComponent = text;
        return field;
    }

    private static Button TestButton(RectTransform panel, string name, string word, float x, Color color, string image)
    {
        var (button, label) = UiBuild.Button(panel, name, new Vector2(230, 80), new Vector2(x, -70), color, "", image);
        UiBuild.Localize(label, word, FontStyleType.Outline);
        return button;
    }

    private static DamageViewerElement Row(RectTransform rows, int index)
    {
        // Centres the rows around the list's middle: index 0 sits at 3.5 * 112 = 392 and index 7
        // at -392. The 12 units taken off the height form the gap between rows.
        var row = UiBuild.Node(rows, "DamageRow" + index, new Vector2(780, RowHeight - 12),
            new Vector2(0, (((RowCount - 1) / 2f) - index) * RowHeight));
        var element = row.GameObject.AddComponent<DamageViewerElement>();
        (element.Top1Color, element.Top2Color, element.GeneralColor) = (UiPalette.Amber, UiPalette.Silver, UiPalette.Steel);
        element.HeroBackImage = UiBuild.Image(UiBuild.Node(row, "HeroBack", new Vector2(92, 92), new Vector2(-330, 0)), UiPalette.Steel,
            UiImages.Panel);
        var hero = UiBuild.Node(row, "HeroImage", new Vector2(80, 80), new Vector2(-330, 0));
        element.HeroImage = hero.GameObject.AddComponent<Image>();
        element.HeroImage.PreserveAspect = true;
        UiBuild.Image(UiBuild.Node(row, "GaugeBack", new Vector2(440, 36), new Vector2(-40, 0)), Color.Black.WithAlpha(0.15f), UiImages.GaugeBack);
        // A filled image needs a sprite to crop: the plain white one, so the row's colour shows as it is.
        var front = UiBuild.Image(UiBuild.Node(row, "GaugeFront", new Vector2(428, 26), new Vector2(-40, 0)), UiPalette.Steel);
        front.Sprite = Sprites.White;
        (front.Type, front.FillMethod, front.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0f);
        element.DamageGaugeFront = front;
        // Right-aligned in a box from 190 to 390, so the digits end at the row's right edge and
        // longer numbers grow towards the gauge, which ends at 180.
        element.DamageText = UiBuild.Label(UiBuild.Node(row, "DamageText", new Vector2(200, 80), new Vector2(290, 0)), "0", 38,
            UiPalette.BodyText, TextAnchor.MiddleRight);
        return element;
    }
}
