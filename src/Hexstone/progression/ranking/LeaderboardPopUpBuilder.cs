/*
 * Creates the two leaderboard pop-ups under the lobby's pop-up parent. Build calls Add once per
 * board; Add lays out the frame, the scroll area and the loading note, and Wire hands these to the
 * pop-up. No player rows are made here: the pop-up receives Row as its factory and calls it when
 * it has more entries than rows.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;

namespace Hexstone.Progression.Ranking;

/// <summary>Builds the chapter and the tier leaderboards: a scrolling column of player rows with a loading note.</summary>
public static class LeaderboardPopUpBuilder
{
    private static readonly Vector2 RowSize = new(820, 110);

    public static void Build(Transform popUps)
    {
        Add<RankingPopUp>(popUps, RankingWords.ChapterHeader);
        Add<TierRankingPopUp>(popUps, RankingWords.TierHeader);
    }

    private static T Add<T>(Transform popUps, string header)
        where T : PopUp, new()
    {
        var popUp = PopUpLayout.Create<T>(popUps, new Vector2(940, 1380), dismissible: true, out var parts);
        UiBuild.Localize(parts.Title, header, FontStyleType.Outline);
        // The stock content node is hidden because the list area below takes its place in the
        // panel.
        parts.Content.GameObject.SetActive(false);
        var area = UiBuild.Fill(parts.Panel, "List");
        area.Stretch(40, 40, 40, 150);
        var (scroll, content) = UiBuild.VerticalScroll(area, "Scroll", 12);
        var loading = UiBuild.Text(parts.Panel, "Loading", new Vector2(600, 80), Vector2.Zero, 44, UiPalette.Secondary,
            RankingWords.Loading);
        // The note starts hidden; the pop-up shows it while a read is running.
        loading.GameObject.SetActive(false);
        // T is known here only as a PopUp, so the type test recovers the entry type Wire needs. A
        // board with another entry type needs its own branch, or it stays without scroll, rows and
        // note.
        if (popUp is LeaderboardPopUp<ChapterRankingEntry> chapter)
        {
            Wire(chapter, scroll, content, loading.GameObject);
        }
        else if (popUp is LeaderboardPopUp<TierRankingEntry> tier)
        {
            Wire(tier, scroll, content, loading.GameObject);
        }

        return popUp;
    }

    private static void Wire<TEntry>(LeaderboardPopUp<TEntry> popUp, ScrollRect scroll, RectTransform content, GameObject loading)
    {
        popUp.Scroll = scroll;
        popUp.RankingElementParent = content;
        popUp.RankingLoadingImage = loading;
        popUp.RankingElementPrefab = Row;
    }

    private static Text Row(RectTransform parent)
    {
        var card = UiBuild.Card(parent, "RankingElement", RowSize, Vector2.Zero).RectTransform;
        // The text box is inset from the card: 820 x 110 less 60 x 20 leaves 760 x 90.
        return UiBuild.Text(card, "Text", RowSize - new Vector2(60, 20), Vector2.Zero, 40, UiPalette.BodyText,
            alignment: TextAnchor.MiddleLeft);
    }
}
