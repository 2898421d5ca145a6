using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Shell;
using Hexstone.Lobby.Shell.Tabs;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;
using Hexstone.Tests.Data;
using Hexstone.Tests.Lobby;

namespace Hexstone.Tests.Progression;

/// <summary>
/// The reward lobby of a signed-in player with the game state and interface managers, the committed words in
/// English, and the collection screens' own pop-ups, around the screen under test.
/// </summary>
public abstract class LobbyFixture : LobbyRewardsFixture
{
    protected LobbyFixture()
    {
        Global.AddComponent<GlobalGameManager>();
        Global.AddComponent<GlobalUIManager>();
        Global.GetComponent<GlobalLocalizationManager>()!.Config =
            LocalizationConfigObject.Load(Path.Combine(DataFixture.CommittedContent, LocalizationConfigObject.ResourcePath));
        ChapterEnemyPopUpBuilder.Build(Canvas.Transform);
        HeroPopUpBuilder.Build(Canvas.Transform);
        SystemNotices.Clear();
    }

    protected UIManager_Lobby Lobby => Ui;

    /// <summary>Writes the values at once, as a save that already held them.</summary>
    protected void Save(Action queue)
    {
        queue();
        Assert.True(FlushAndWait());
    }

    protected void SetOffline(bool offline) => GameBackend.Services.Connectivity.IsOffline = offline;

    /// <summary>
    /// A cover the screen raises right after its network check and before it sends its write: raising it cuts the
    /// network, so the write is refused at a known moment.
    /// </summary>
    protected GameObject CoverThatCutsTheNetwork()
    {
        var cover = new GameObject("Cover");
        cover.SetActive(false);
        cover.AddComponent<CutNetworkOnEnable>();
        return cover;
    }

    private sealed class CutNetworkOnEnable : Component
    {
        protected override void OnEnable()
        {
            if (GameBackend.IsStarted)
            {
                GameBackend.Services.Connectivity.IsOffline = true;
            }
        }
    }

    /// <summary>Builds a tab's content into a panel root the way the lobby does, and opens it.</summary>
    protected T BuildTab<T>(Func<RectTransform, MainTapPanel> build)
        where T : MainTapPanel
    {
        var root = UiBuild.Fill(Canvas.Transform, typeof(T).Name);
        root.GameObject.SetActive(false);
        var panel = (T)build(root);
        root.GameObject.SetActive(true);
        panel.OnOpen();
        Host.Step(3);
        return panel;
    }

    protected T? Opened<T>()
        where T : PopUp => Lobby.GetOpenedPopUpList().OfType<T>().FirstOrDefault(popUp => popUp.IsOpen);
}
