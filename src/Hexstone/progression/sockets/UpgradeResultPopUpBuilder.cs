/*
 * Assembles the result pop-ups for opening a socket, raising merge attack and raising the start
 * summon count. Build calls Create for the shared frame, then adds a showcase picture and, for the
 * latter two, before and after texts to the panel it hands back. The references stored on each
 * pop-up are what its opening code later animates, fills or copies positions from, so a part that
 * is built but not assigned stays as it was made.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Progression.Sockets;

/// <summary>Builds the three upgrade result pop-ups: a turning glow behind what was bought, and a white flash.</summary>
public static class UpgradeResultPopUpBuilder
{
    private static readonly Vector2 PanelSize = new(820, 900);

    public static void Build(Transform popUps)
    {
        var socket = Create<OpenSocketPopUp>(popUps, ProgressionWords.SocketOpenSocketHeader, out var socketPanel);
        // Kept on the pop-up because ApplyArgs copies this picture's position and scale to the
        // real socket. The merge pop-up below needs no such anchor, so its showcase result is
        // dropped.
        socket.ShowSocketTrans = Showcase(socketPanel, LobbySprites.Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(0)));

        var merge = Create<MergeAttackUpPopUp>(popUps, ProgressionWords.SocketMergeUpHeader, out var mergePanel);
        Showcase(mergePanel, LobbySprites.Get(SpriteKeys.CommonAtlas, SpriteKeys.GetEnchantEffectKey(EnchantEffectType.AttackPower)));
        (merge.BeforeValueText, merge.AfterValueText) = Values(mergePanel);

        var summon = Create<StartSummonUpPopUp>(popUps, ProgressionWords.SocketStartSummonHeader, out var summonPanel);
        summon.ShowSummonIconTrans = Showcase(summonPanel, LobbySprites.Get(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(HeroType.Fire)));
        (summon.BeforeValueText, summon.AfterValueText) = Values(summonPanel);
    }

    /// <summary>
    /// Builds what the three pop-ups share and sets just the properties of the UpgradeResultPopUp
    /// base; those of the concrete type are left to Build. The panel goes out as well, so the
    /// caller can add its own parts.
    /// </summary>
    private static T Create<T>(Transform popUps, string titleWord, out RectTransform panel)
        where T : UpgradeResultPopUp, new()
    {
        var popUp = PopUpLayout.Create<T>(popUps, PanelSize, dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, titleWord, FontStyleType.Outline);
        // The layout's content area is unused: the parts here are placed directly on the panel.
        parts.Content.GameObject.SetActive(false);
        panel = parts.Panel;
        var glow = UiBuild.Tinted(UiBuild.Node(panel, "BackEffectImage", new Vector2(560, 560), new Vector2(0, 90)),
            UiPalette.Gold.WithAlpha(0.55f), UiImages.TierPointOn);
        glow.RaycastTarget = false;
        // Moves the glow down the sibling order, so that later siblings such as the showcase draw
        // over it.
        glow.Transform.SiblingIndex = 2;
        // Starts hidden, as does the flash below; the pop-up's opening routine switches both on,
        // and closing hides the glow again.
        glow.GameObject.SetActive(false);
        popUp.BackEffectImageTrans = glow.Transform;
        var (ok, _) = UiBuild.WordButton(panel, "OkButton", PopUpLayout.ButtonSize, new Vector2(0, -350), FrameworkWords.Ok);
        // Uses the pop-up's own close, which runs the caller's callback before the base close and
        // the tutorial step after it.
        UiBuild.Bind(ok, popUp.ClosePopUp);
        var fade = UiBuild.Image(UiBuild.Fill(panel, "FadeImage"), Color.White);
        // Covers the panel but lets presses through, since the image stays active after it has
        // faded to transparent.
        fade.RaycastTarget = false;
        fade.GameObject.SetActive(false);
        popUp.FadeImage = fade;
        return popUp;
    }

    private static RectTransform Showcase(RectTransform panel, Sprite? sprite) =>
        UiBuild.Picture(panel, "Showcase", new Vector2(260, 260), new Vector2(0, 110), sprite).RectTransform;

    /// <summary>
    /// Returns the two numbers, which ApplyArgs fills at opening; the arrow between them is fixed
    /// text and needs no reference.
    /// </summary>
    private static (Text Before, Text After) Values(RectTransform panel)
    {
        var before = UiBuild.Text(panel, "Before", new Vector2(200, 90), new Vector2(-150, -160), 64, UiPalette.BodyText);
        UiBuild.Text(panel, "Arrow", new Vector2(100, 90), new Vector2(0, -160), 64, UiPalette.Primary).Value = ">";
        var after = UiBuild.Text(panel, "After", new Vector2(200, 90), new Vector2(150, -160), 72, UiPalette.Primary, outline: true);
        return (before, after);
    }
}
