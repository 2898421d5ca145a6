/*
 * Assembles the Hero tab in code under the root it is given and returns the MainHeroPanel
 * component with its references filled in. Build lays out the deck area, the critical damage bar
 * and two scrolling lists, then the tab bar that switches between the lists, and last the object
 * pools for the hero cards. The helpers attach controllers to the nodes they make and store them
 * on the panel, so the panel is complete only once Build returns. The quest pop-up builder reuses
 * SpriteTab for its own tabs.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Progression.Chapter;
using static Hexstone.Framework.ResourceKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Heroes;

/// <summary>Builds the Hero tab into its panel root: the deck chooser and slots, the critical header and the card grid.</summary>
public static class MainHeroPanelBuilder
{
    public const int DeckCount = 3;
    private const float Width = 1020;
    private const int Columns = 5;

    public static MainTapPanel Build(RectTransform root)
    {
        // Goes in first so that it lies behind the rest, and takes no pointer input.
        UiBuild.Image(UiBuild.Fill(root, "Backdrop"), UiPalette.Frost).RaycastTarget = false;
        var panel = root.GameObject.AddComponent<MainHeroPanel>();
        BuildDecks(root, panel);
        BuildCriticalHeader(root, panel);

        var heroList = UiBuild.Fill(root, "HeroList");
        // The list has to start below the three bars fixed to the top edge. The lowest one, the
        // list tabs, is centred at -600 and 90 high, so it ends at -645 and the inset of 660
        // leaves 15 free. Moving a bar means changing this inset and the equal one of the
        // legendary list.
        heroList.Stretch(30, 20, 30, 660);
        var (_, content) = UiBuild.VerticalScroll(heroList, "Scroll", 18);
        var all = Section(content, "AllHeroes");
        SectionHeader(all, Words.HeroObtainedHeader);
        var owned = Grid(all, "Owned");
        SectionHeader(all, Words.HeroObtainableHeader);
        var notOwned = Grid(all, "NotOwned");
        var legendaryList = UiBuild.Fill(root, "LegendaryList");
        legendaryList.Stretch(30, 20, 30, 660);
        var (_, legendaryContent) = UiBuild.VerticalScroll(legendaryList, "Scroll", 18);
        var legendary = Section(legendaryContent, "LegendaryHeroes");
        SectionHeader(legendary, ProgressionWords.HeroLegendaryHeader);
        var legendaryOwned = Grid(legendary, "LegendaryOwned");
        var legendaryNotOwned = Grid(legendary, "LegendaryNotOwned");
        BuildListTabs(root, heroList, legendaryList, all, legendary);
        panel.AllHeroLayoutRect = all;
        panel.LegendaryLayoutRect = legendary;
        // Position carries the meaning here: both owned grids come first, then both not owned
        // ones, with the full list before the legendary one in each pair.
        panel.CardParents = [owned, legendaryOwned, notOwned, legendaryNotOwned];
        // Normal and legendary cards share a template function but get separate pools, so a card
        // taken from one pool does not use up the other.
        panel.ActiveHeroElementPool = Pool(root, "active_hero_element", HeroCardBuilder.BuildActiveCard);
        panel.ActiveLegendaryHeroElementPool = Pool(root, "active_legendary_hero_element", HeroCardBuilder.BuildActiveCard);
        panel.InactiveHeroElementPool = Pool(root, "inactive_hero_element", HeroCardBuilder.BuildInactiveCard);
        panel.InactiveLegendaryHeroElementPool = Pool(root, "inactive_legendary_hero_element", HeroCardBuilder.BuildInactiveCard);
        return panel;
    }

    /// <summary>
    /// Gives the same tab controller to the chooser and to the panel, so both work on one deck
    /// selection.
    /// </summary>
    private static void BuildDecks(RectTransform root, MainHeroPanel panel)
    {
        var area = UiBuild.Node(root, "Decks", new Vector2(Width, 400), new Vector2(0, -230));
        area.AnchorMin = area.AnchorMax = new Vector2(0.5f, 1f);
        UiBuild.Card(area, "Back", new Vector2(Width, 400), Vector2.Zero).RaycastTarget = false;
        UiBuild.Text(area, "Header", new Vector2(300, 60), new Vector2(-330, 150), 44, UiPalette.BodyText,
            ProgressionWords.HeroDeckHeader, TextAnchor.MiddleLeft);
        var chooser = area.GameObject.AddComponent<DeckListPanel>();
        var tabs = area.GameObject.AddComponent<TapController>();
        tabs.IsInitOnStart = false;
        for (var deck = 0; deck < DeckCount; deck++)
        {
            // Decks count from 0 but are labelled from 1: deck 0 reads 1 at x 150, deck 1 reads 2
            // at 285 and deck 2 reads 3 at 420.
            var (button, label) = UiBuild.Button(area, "Deck" + deck, new Vector2(120, 84), new Vector2(150 + (deck * 135), 150),
                UiPalette.Header, HeroTexts.Number(deck + 1), UiImages.TabOff);
            UiBuild.Outline(label);
            var tab = SpriteTab(button);
            // One pass adds the button, its tab and the deck panel, so an index means the same
            // deck in all three lists. Leaving an entry out of one list would shift the later
            // decks.
            chooser.SelectDeckButtonList.Add(button);
            chooser.DeckTapButtonList.Add(tab);
            tabs.TapPanelList.Add(BuildDeckPanel(area, deck, placement: false).GameObject);
        }

        chooser.DeckTapController = tabs;
        panel.DeckTapController = tabs;
    }

    /// <summary>Six slots of one deck in a row.</summary>
    public static DeckPanel BuildDeckPanel(Transform parent, int deck, bool placement)
    {
        var rect = UiBuild.Node(parent, "DeckPanel" + deck, new Vector2(Width - 40, 210), new Vector2(0, -40));
        var deckPanel = rect.GameObject.AddComponent<DeckPanel>();
        deckPanel.DeckIndex = deck;
        deckPanel.IsUpdateDeckPanel = placement;
        for (var slot = 0; slot < Profile.DeckSaveData.SlotCount; slot++)
        {
            // Slots stand 160 apart around the middle: slot 0 sits at -400 and slot 5 at 400. The
            // 2.5 is half of the last index of six slots, so it has to change with SlotCount or
            // the row goes off centre.
            deckPanel.HeroElementList.Add(HeroCardBuilder.BuildSlot(rect, slot, new Vector2((slot - 2.5f) * 160, 0)));
        }

        return deckPanel;
    }

    /// <summary>The two lists of the tab, all heroes and the legendary ones, switched by their tabs.</summary>
    private static void BuildListTabs(RectTransform root, RectTransform heroList, RectTransform legendaryList, RectTransform all,
        RectTransform legendary)
    {
        var bar = UiBuild.Node(root, "ListTabs", new Vector2(Width, 90), new Vector2(0, -600));
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1f);
        var tabs = bar.GameObject.AddComponent<TapController_Hero>();
        string[] words = [ProgressionWords.HeroAllTab, ProgressionWords.HeroLegendaryHeader];
        for (var i = 0; i < words.Length; i++)
        {
            var (button, _) = UiBuild.WordButton(bar, "ListTab" + i, new Vector2(480, 86), new Vector2((i * 500) - 250, 0), words[i],
                UiImages.TabOff);
            tabs.TapButtonList.Add(SpriteTab(button));
        }

        // Listed in the order of the words above, so the first button goes with the full list and
        // the second with the legendary one.
        tabs.TapPanelList = [heroList.GameObject, legendaryList.GameObject];
        tabs.HeroLayoutRect = all;
        tabs.LegendaryLayoutRect = legendary;
        // Finds the layout group that Section put on this node, so the section must be built
        // before the tabs.
        tabs.LegendaryLayoutGroup = legendary.GetComponent<VerticalLayoutGroup>();
        tabs.LegendaryTapCanvasGroup = legendaryList.GameObject.AddComponent<CanvasGroup>();
    }

    /// <summary>A tab button whose frame lights while its tab is chosen.</summary>
    public static TapButton SpriteTab(Button button)
    {
        // The button must carry its Image on the same object. Both listeners below hold on to that
        // image and swap its sprite.
        var image = button.GetComponent<Image>()!;
        var tab = button.GameObject.AddComponent<TapButton>();
        tab.OnActive = new UiEvent();
        tab.OnActive.AddListener(() => image.Sprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.TabOn));
        tab.OnInactive = new UiEvent();
        tab.OnInactive.AddListener(() => image.Sprite = LobbySprites.Get(SpriteKeys.LobbyAtlas, UiImages.TabOff));
        return tab;
    }

    private static void BuildCriticalHeader(RectTransform root, MainHeroPanel panel)
    {
        var bar = UiBuild.Node(root, "CriticalHeader", new Vector2(Width, 90), new Vector2(0, -490));
        bar.AnchorMin = bar.AnchorMax = new Vector2(0.5f, 1f);
        UiBuild.Tinted(bar, UiPalette.Board, UiImages.GaugeBack).RaycastTarget = false;
        panel.CriticalDamageText = UiBuild.Text(bar, "Text", new Vector2(840, 70), new Vector2(-40, 0), 38, UiPalette.Gold,
            outline: true);
        var (info, _) = UiBuild.Button(bar, "CriticalInfoButton", new Vector2(70, 70), new Vector2(460, 0), UiPalette.Header, "?",
            UiImages.ButtonBlue);
        panel.CriticalInfoButton = info;
        // An empty marker that hangs on the bar, while the bubble hangs on the root. The marker
        // keeps its offset if the bar is moved; the bubble does not follow by itself.
        var spot = UiBuild.Node(bar, "FollowSpot", Vector2.Zero, new Vector2(160, -150));
        panel.CriticalInfoFollowSpot = spot;
        var bubble = UiBuild.Node(root, "CriticalInfo", new Vector2(680, 170), Vector2.Zero);
        UiBuild.Image(bubble, UiPalette.Panel, UiImages.Panel).RaycastTarget = false;
        UiBuild.Text(bubble, "Text", new Vector2(620, 140), Vector2.Zero, 34, UiPalette.BodyText, ProgressionWords.HeroCriticalInfo);
        bubble.GameObject.SetActive(false);
        panel.CriticalInfoTrans = bubble;
    }

    private static RectTransform Section(Transform content, string name)
    {
        var section = UiBuild.Node(content, name, new Vector2(Width, 100));
        var layout = section.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 14;
        layout.ChildForceExpandHeight = false;
        layout.ChildForceExpandWidth = false;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        // The height comes from the laid out children, so the 100 given above is only a starting
        // value and the section grows as its grids fill.
        section.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        return section;
    }

    private static void SectionHeader(Transform section, string wordId)
    {
        var plate = UiBuild.Node(section, "Header", new Vector2(Width, 70));
        UiBuild.Tinted(plate, UiPalette.Header, UiImages.PanelHeader).RaycastTarget = false;
        UiBuild.Text(plate, "Text", new Vector2(Width - 60, 60), Vector2.Zero, 38, UiPalette.HeaderText, wordId, outline: true);
    }

    private static RectTransform Grid(Transform section, string name) =>
        UiBuild.Grid(section, name, Width, HeroCardBuilder.CardSize, new Vector2(12, 14), Columns);

    /// <summary>
    /// The holder is switched off, so whatever is kept under it stays hidden. The template is
    /// passed as a function, which leaves the building of cards to the pool.
    /// </summary>
    private static ObjectPool Pool(RectTransform root, string name, Func<GameObject> template)
    {
        var holder = new GameObject(name, root);
        holder.SetActive(false);
        var pool = holder.AddComponent<ObjectPool>();
        pool.Setup(name, template, 0);
        return pool;
    }
}
