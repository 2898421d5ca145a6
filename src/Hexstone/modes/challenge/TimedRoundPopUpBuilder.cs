/*
 * Assembles the pop-ups from code: PopUpLayout.Create makes the shell, then each Add method
 * creates nodes at fixed offsets and assigns them to the properties through which the pop-up
 * reaches its parts. The two results share Result and the two rules share Rules; both hand the
 * panel back so that the caller can add what is particular to its game. Nothing is opened or paid
 * here. Texts and sprites that depend on the outcome are left to the pop-up, while fixed words and
 * icons are set once during the build.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Modes.Wave;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Modes.Challenge;

/// <summary>
/// Builds the timed-round pop-ups: the ranked and the endless results (header, tier emblem, round and coins,
/// and the way back to the lobby), the boss announcement, and the rules of both games.
/// </summary>
public static class TimedRoundPopUpBuilder
{
    /// <summary>
    /// Shared by both results. The offsets in Result and its two callers are plain numbers that do
    /// not follow this size, so check them together when it changes.
    /// </summary>
    private static readonly Vector2 ResultSize = new(900, 1180);

    public static void AddAll(Transform popUps)
    {
        // The returned pop-ups are dropped because callers need no reference: FlowManager, for
        // one, opens the results by type through the UI manager.
        AddRankGameResult(popUps);
        AddInfinityResult(popUps);
        AddRandomBoss(popUps);
        AddInfinityRules(popUps);
        AddRankRules(popUps);
    }

    public static InfinityGameTutorialPopUp AddInfinityRules(Transform canvas) =>
        Rules<InfinityGameTutorialPopUp>(canvas, TimedRoundWords.InfinityRulesTitle, TimedRoundWords.InfinityRulesContent, out _);

    /// <summary>The ranked rules with the two numbers they rest on: the rounds to clear and the alive limit.</summary>
    public static RankGameTutorialPopUp AddRankRules(Transform canvas)
    {
        var popUp = Rules<RankGameTutorialPopUp>(canvas, TimedRoundWords.RankRulesTitle, TimedRoundWords.RankRulesContent, out var panel);
        // The boxes mirror each other around the middle: centres 460 apart less a width of 360
        // leave a gap of 100.
        popUp.RoundText = RuleNumber(panel, "Round", TimedRoundWords.RulesRounds, -230);
        popUp.EnemyCountText = RuleNumber(panel, "EnemyCount", TimedRoundWords.RulesEnemyLimit, 230);
        return popUp;
    }

    public static RankGameResultPopUp AddRankGameResult(Transform canvas)
    {
        var popUp = Result<RankGameResultPopUp>(canvas, out var panel, out var title);
        // The title gets no word here, since FlowManager opens this same pop-up for a win and for
        // a loss and passes the outcome in its arguments.
        popUp.HeaderText = title;
        var gauge = UiBuild.Node(panel, "RankGaugePanel", new Vector2(700, 150), new Vector2(0, -30));
        UiBuild.Image(gauge, UiPalette.Banner, UiImages.Panel);
        popUp.RankGaugePanel = gauge;
        var element = gauge.GameObject.AddComponent<TierElement>();
        popUp.TierElement = element;
        element.GaugeObject = gauge;
        // The element works on the emblem that Result has already built, so Result has to run
        // before this.
        element.TierObject = popUp.TierObject;
        // A delegate rather than a value: the rank is read at each call, so points written after
        // the build are seen. Without a user it answers Bronze with 0 points.
        element.PlayerRank = static () => BattleSave.User?.GetRankData() is { } rank ? (rank.GetTier(), rank.GetPoint()) : (TierType.Bronze, 0);
        // Icon i sits at -270 + 60i, so 48-wide icons stand 12 apart. Ten of them would run evenly
        // from -270 to 270; another count needs a new start or step to stay centred. The list
        // keeps index order.
        element.PointGauge = [.. Enumerable.Range(0, GameConstants.TierPointsPerTier).Select(i =>
            UiBuild.Image(UiBuild.Node(gauge, "Point" + i, new Vector2(48, 48), new Vector2(-270 + (i * 60), 25)), UiPalette.Gold,
                UiImages.TierPointOn).GameObject)];
        var progress = UiBuild.Value(gauge, "RankProgressText", new Vector2(300, 50), new Vector2(-160, -40), 34, UiPalette.ButtonText);
        var remain = UiBuild.Value(gauge, "RankRemainText", new Vector2(360, 50), new Vector2(150, -40), 30, UiPalette.HeaderText);
        element.PointProgressText = progress;
        element.PointRemainText = remain;
        // The same two texts go to the element as Text and to the pop-up as transforms, so
        // replacing one means updating both.
        popUp.RankProgressText = progress.Transform;
        popUp.RankRemainText = remain.Transform;
        return popUp;
    }

    public static InfinityGameResultPopUp AddInfinityResult(Transform canvas)
    {
        var popUp = Result<InfinityGameResultPopUp>(canvas, out var panel, out var title);
        // The losing title can be fixed because FlowManager opens this pop-up from ShowGameOver
        // alone, when the top tier has lost.
        UiBuild.Localize(title, TimedRoundWords.GameLose, FontStyleType.Outline);
        popUp.BestRoundText = UiBuild.Value(panel, "BestRoundText", new Vector2(600, 70), new Vector2(0, -40), 44, UiPalette.Gold);
        return popUp;
    }

    public static SetRandomBossPopUp AddRandomBoss(Transform canvas)
    {
        var popUp = PopUpLayout.Create<SetRandomBossPopUp>(canvas, new Vector2(1000, 900), dismissible: false, out var parts);
        popUp.IsIgnoreBackKey = true;
        // Clears the pop-up's own references to the panel and its canvas group, so code going
        // through them finds nothing to scale or fade. The panel itself is still filled below
        // through parts.Panel.
        popUp.PopUpTrans = null;
        popUp.PopUpCanvasGroup = null;
        var panel = parts.Panel;
        // The layout's general text is hidden; the boss texts get their own panel further down.
        parts.Content.GameObject.SetActive(false);
        UiBuild.Localize(parts.Title, WaveWords.BossStart, FontStyleType.Outline);
        popUp.BossHeaderText = parts.Title;
        // Relies on the title lying directly under the header node. A parent without an Image is
        // tolerated by the next line, a missing parent is not.
        popUp.TopBackImage = parts.Title.Transform.Parent!.GetComponent<Image>();
        // Middle and end bosses start with the same header sprite, and the content sprites below
        // do likewise; the fade colours are what differs between them here.
        popUp.MiddleRoundBossTopSprite = popUp.EndRoundBossTopSprite = popUp.TopBackImage?.Sprite;
        popUp.FadeLeftImage = UiBuild.Image(UiBuild.Node(parts.Root, "FadeLeft", new Vector2(160, 1920), new Vector2(-460, 0)),
            UiPalette.MiddleBossBand);
        popUp.FadeRightImage = UiBuild.Image(UiBuild.Node(parts.Root, "FadeRight", new Vector2(160, 1920), new Vector2(460, 0)),
            UiPalette.MiddleBossBand);
        // Both bands move ahead of the panel in the child order so that they lie behind it. The
        // right one, moved last, ends up first.
        popUp.FadeLeftImage.Transform.SetAsFirstSibling();
        popUp.FadeRightImage.Transform.SetAsFirstSibling();
        popUp.MiddleBossFadeImageColor = UiPalette.MiddleBossBand with { A = 0.55f };
        popUp.EndBossFadeImageColor = UiPalette.EndBossBand with { A = 0.55f };

        var roulette = UiBuild.Node(panel, "BossRoulettePanel", new Vector2(300, 300), new Vector2(0, 170));
        UiBuild.Image(roulette, UiPalette.Banner, UiImages.Panel);
        // Clips the strip to the 300-high window. Icons are 260 high and 280 apart, so with one
        // centred its neighbour begins at 280 - 130 = 150, exactly the window's edge, and stays
        // out of sight.
        roulette.GameObject.AddComponent<Mask>();
        popUp.BossRoulettePanel = roulette;
        var strip = UiBuild.Node(roulette, "BossIconScroll", new Vector2(280, 280));
        popUp.BossIconScrollTrans = strip;
        // NotBoss means no boss and has no icon. The position in this list sets the height on the
        // strip, so icon i is centred when the strip stands at -280i.
        var bosses = Enum.GetValues<BossType>().Where(b => b != BossType.NotBoss).ToList();
        for (var i = 0; i < bosses.Count; i++)
        {
            var icon = UiBuild.Picture(strip, "BossIcon" + i, new Vector2(260, 260), new Vector2(0, i * 280));
            icon.Sprite = GlobalManagerTable.ImageManager?.GetSprite(ResourceKeys.SpriteKeys.EnemyAtlas,
                ResourceKeys.SpriteKeys.GetEnemyKey(EnemyType.Boss, bosses[i]));
            popUp.BossIcons[bosses[i]] = icon.Transform;
        }

        popUp.BossIconScrollBeforePos = Marker(roulette, "BossIconScrollBefore", Vector2.Zero);
        // The strip's position with the last icon in the window: four bosses put that icon at 840,
        // so the marker stands at -840. Keep the 280 equal to the icon step above.
        popUp.BossIconScrollAfterPos = Marker(roulette, "BossIconScrollAfter", new Vector2(0, -(bosses.Count - 1) * 280));

        var content = UiBuild.Node(panel, "BossContentPanel", new Vector2(860, 250), new Vector2(0, -110));
        popUp.ContentBackImage = UiBuild.Image(content, UiPalette.Banner, UiImages.Panel);
        popUp.MiddleRoundBossContentSprite = popUp.EndRoundBossContentSprite = popUp.ContentBackImage.Sprite;
        popUp.BossContentPanelTrans = content;
        // Matches the height at which the content panel is created; the other marker lies 20
        // lower.
        popUp.BossContentPanelBeforePos = Marker(panel, "BossContentBefore", new Vector2(0, -110));
        popUp.BossContentPanelAfterPos = Marker(panel, "BossContentAfter", new Vector2(0, -130));
        popUp.BossContentText = UiBuild.Value(content, "BossContentText", new Vector2(820, 90), Vector2.Zero, 46, UiPalette.BodyText);
        popUp.BossNameText = UiBuild.Value(content, "BossNameText", new Vector2(820, 80), new Vector2(0, 60), 52, UiPalette.EndBossBand);
        popUp.BossDescriptionText = UiBuild.Value(content, "BossDescriptionText", new Vector2(800, 120), new Vector2(0, -45), 36,
            UiPalette.BodyText);
        var (close, label) = PopUpLayout.BottomButton(panel, "CloseButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, WaveWords.GameEndTapToContinue, FontStyleType.Outline);
        popUp.CloseText = label;
        popUp.CloseButton = close;
        return popUp;
    }

    /// <summary>The parts both results share; the bottom button leaves for the lobby.</summary>
    private static T Result<T>(Transform canvas, out RectTransform panel, out Text title)
        where T : TimedResultPopUp, new()
    {
        var popUp = PopUpLayout.Create<T>(canvas, ResultSize, dismissible: false, out var parts);
        popUp.IsIgnoreBackKey = true;
        panel = parts.Panel;
        title = parts.Title;
        parts.Content.GameObject.SetActive(false);
        // The reveal opens HeaderPanel from zero height, so taking the title's parent makes the
        // title unfold with its background.
        popUp.HeaderPanel = title.Transform.Parent;
        var emblem = UiBuild.Node(panel, "TierObject", new Vector2(260, 260), new Vector2(0, 330));
        var tier = emblem.GameObject.AddComponent<TierObject>();
        // The badge is a child filling the emblem node, so it follows when the reveal scales the
        // TierObject's transform.
        var face = UiBuild.Fill(emblem, "Badge");
        tier.Badge = face.GameObject;
        tier.CenterImage = UiBuild.Image(face, Color.White);
        popUp.TierObject = tier;
        var tierTitle = UiBuild.Node(panel, "TierTitle", new Vector2(500, 70), new Vector2(0, 160));
        UiBuild.Image(tierTitle, UiPalette.Banner, UiImages.Panel);
        popUp.TierTitleTrans = tierTitle;
        // The line ends 320 from the middle and each 22-wide dot begins at 330 - 11 = 319, so they
        // join without a gap. The reveal scales the line first, then the dots.
        popUp.Line = UiBuild.Image(UiBuild.Node(panel, "Line", new Vector2(640, 6), new Vector2(0, -140)), UiPalette.Gold).Transform;
        popUp.DotLeft = UiBuild.Image(UiBuild.Node(panel, "DotLeft", new Vector2(22, 22), new Vector2(-330, -140)), UiPalette.Gold).Transform;
        popUp.DotRight = UiBuild.Image(UiBuild.Node(panel, "DotRight", new Vector2(22, 22), new Vector2(330, -140)), UiPalette.Gold).Transform;
        popUp.RoundText = UiBuild.Value(panel, "RoundText", new Vector2(600, 90), new Vector2(0, -210), 64, UiPalette.BodyText);
        popUp.CoinImage = UiBuild.Picture(panel, "CoinImage", new Vector2(80, 80), new Vector2(-90, -310));
        // Looked up once during the build: with no ImageManager at that moment the sprite is set
        // to null, and nothing here asks again.
        popUp.CoinImage.Sprite = GlobalManagerTable.ImageManager?.GetSprite(ResourceKeys.SpriteKeys.CommonAtlas,
            ResourceKeys.SpriteKeys.GetAssetKey(AssetType.Coin));
        popUp.CoinAmountText = UiBuild.Value(panel, "CoinAmountText", new Vector2(240, 80), new Vector2(60, -310), 54, UiPalette.Gold);
        var (close, label) = PopUpLayout.BottomButton(panel, "LobbyButton", 0, UiPalette.Primary, "");
        UiBuild.Localize(label, WaveWords.ResultGoLobby, FontStyleType.Outline);
        popUp.CloseText = label;
        // No listener is added here; the lobby move comes from OnCloseButton in TimedResultPopUp,
        // which handles the pop-up's CloseButton.
        popUp.CloseButton = close;
        return popUp;
    }

    /// <summary>A rules pop-up: its title and text, with the cross and the dim back asking it to close.</summary>
    private static T Rules<T>(Transform canvas, string titleWord, string contentWord, out RectTransform panel)
        where T : RulesPopUp, new()
    {
        var popUp = PopUpLayout.Create<T>(canvas, new Vector2(900, 1100), dismissible: true, out var parts);
        panel = parts.Panel;
        UiBuild.Localize(parts.Title, titleWord, FontStyleType.Outline);
        parts.Content.RectTransform.Stretch(56, 340, 56, 170);
        UiBuild.Localize(parts.Content, contentWord, FontStyleType.Normal);
        foreach (var closer in new[] { popUp.CloseButton, popUp.BackImageButton })
        {
            // Binds to the CloseRequest object held at this moment, so it must exist already, and
            // replacing it later would not redirect these buttons. A missing button is skipped.
            closer?.OnClick.AddListener(popUp.CloseRequest.Invoke);
        }

        return popUp;
    }

    private static Text RuleNumber(RectTransform panel, string name, string labelWord, float x)
    {
        var box = UiBuild.Node(panel, name + "Panel", new Vector2(360, 200), new Vector2(x, -400));
        UiBuild.Image(box, UiPalette.Banner, UiImages.Panel);
        UiBuild.Text(box, name + "Label", new Vector2(320, 60), new Vector2(0, 50), 34, UiPalette.ButtonText,
            labelWord, outline: true, bold: true);
        var number = UiBuild.Value(box, name + "Text", new Vector2(320, 90), new Vector2(0, -30), 68, UiPalette.Gold);
        // Both boxes print this one constant, which PlayRounds also uses as the last round below
        // the top tier. Giving the two rules different numbers would take a parameter here.
        number.Value = GameConstants.RoundEnemyLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return number;
    }

    /// <summary>
    /// An empty node of zero size that only holds a position. Create it under the same parent as
    /// the part that moves, so that their local positions can be compared directly.
    /// </summary>
    private static Transform Marker(Transform parent, string name, Vector2 position) => UiBuild.Node(parent, name, Vector2.Zero, position);
}
