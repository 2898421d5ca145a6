using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.OutGame;
using Hexstone.Profile;
using Hexstone.Tests.Data;
using Hexstone.Tests.Profile;

namespace Hexstone.Tests.Progression;

/// <summary>
/// A signed-in player on the local backend with a bare lobby around the screen under test: the lobby's interface
/// manager, its resource manager and the shared notices, and the global game and interface managers.
/// </summary>
public abstract class LobbyFixture : ProfileFixture
{
    protected LobbyFixture()
    {
        StartSignedIn();
        User.CreateParts();
        Global.AddComponent<GlobalGameManager>();
        Global.AddComponent<GlobalUIManager>();
        var words = Global.AddComponent<GlobalLocalizationManager>();
        words.Config = LocalizationConfigObject.Load(Path.Combine(DataFixture.CommittedContent, LocalizationConfigObject.ResourcePath));
        words.Language = LanguageType.EN;
        Canvas = UiBuild.Canvas("LobbyUI", 0);
        Lobby = Canvas.GameObject.AddComponent<UIManager_Lobby>();
        var resources = new GameObject(nameof(OutGame.ResourceManager), Canvas.Transform);
        resources.SetActive(false);
        ResourceManagerContent.Apply(resources.AddComponent<OutGame.ResourceManager>());
        resources.SetActive(true);
        SystemPopUpBuilder.AddNotices(Canvas.Transform);
        SystemNotices.Clear();
    }

    protected Canvas Canvas { get; }

    protected UIManager_Lobby Lobby { get; }

    /// <summary>Writes the values at once, as a save that already held them.</summary>
    protected void Save(Action queue)
    {
        queue();
        Assert.True(FlushAndWait());
    }

    protected void SetOffline(bool offline) => GameBackend.Services.Connectivity.IsOffline = offline;

    /// <summary>Runs the frames a short sequence needs, without waiting on anything.</summary>
    protected void Frames(int count = 3)
    {
        for (var i = 0; i < count; i++)
        {
            Host.Step();
        }
    }

    /// <summary>A pop-up of another lobby screen, present so that opening it can be seen.</summary>
    protected T AddPopUp<T>()
        where T : PopUp, new()
    {
        var holder = new GameObject(typeof(T).Name, Canvas.Transform);
        holder.SetActive(false);
        return holder.AddComponent<T>();
    }

    protected T? Opened<T>()
        where T : PopUp => Lobby.GetOpenedPopUpList().OfType<T>().FirstOrDefault();
}
