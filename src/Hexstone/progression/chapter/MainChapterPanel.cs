using Hexstone.Engine.UI;
using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>
/// The Chapter tab, the lobby's home: the Normal and Challenge mode panels switched by the mode tabs, the chapter
/// arrows, and the map behind them that follows the chapter shown.
/// </summary>
public sealed class MainChapterPanel : MainTapPanel
{
    private ChapterModeType currentMode;

    public Button? ChapterLeftArrowButton { get; set; }

    public Button? ChapterRightArrowButton { get; set; }

    public MainChapterModePanel? NormalModePanel { get; set; }

    public MainChapterModePanel? ChallengeModePanel { get; set; }

    /// <summary>The mode tabs; tab index = <see cref="ChapterModeType"/>.</summary>
    public TapController? ModeTapController { get; set; }

    public MapCreator? MapCreator { get; set; }

    public ChapterModeType GetMode() => currentMode;

    public MainChapterModePanel? GetModePanel(ChapterModeType mode) =>
        mode == ChapterModeType.Challenge ? ChallengeModePanel : NormalModePanel;

    public override void Refresh() => RefreshMap();

    public void SetMode(ChapterModeType mode)
    {
        currentMode = mode;
        NormalModePanel?.ShowStartButton(mode == ChapterModeType.Normal);
        ChallengeModePanel?.ShowStartButton(mode == ChapterModeType.Challenge);
        ManagerTable.GetLobbyUIManager()?.SetModeBackground(mode == ChapterModeType.Normal);
        RefreshMap();
    }

    public void MoveChapter(bool right)
    {
        if (GetModePanel(currentMode) is { } panel)
        {
            ShowMap(panel.MoveChapter(right));
        }
    }

    public void RefreshMap()
    {
        if (GetModePanel(currentMode) is { } panel)
        {
            ShowMap(panel.RefreshChapter());
        }
    }

    protected override void Awake()
    {
        base.Awake();
        Bind(ChapterLeftArrowButton, () => MoveChapter(false));
        Bind(ChapterRightArrowButton, () => MoveChapter(true));
        ModeTapController?.GetChangeEvent().AddListener(index => SetMode((ChapterModeType)index));
    }

    private static void Bind(Button? button, Action action) => CollectionUi.Bind(button, () =>
    {
        ManagerTable.GetLobbyUIManager()?.PlayClickSound();
        action();
    });

    private void ShowMap(int chapter)
    {
        if (chapter > 0)
        {
            MapCreator?.ShowMap(chapter);
        }
    }
}
