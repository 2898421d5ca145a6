using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Profile;
using Hexstone.Tests.Data;
using Hexstone.Tests.Framework;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>
/// A headless engine with the fixture registry, a loaded (empty) save and a persistent event bus: enough for the
/// battle's managers, composed in each test's own small scene.
/// </summary>
public abstract class BattleFrameFixture : EngineTestFixture, IDisposable
{
    protected BattleFrameFixture()
    {
        SaveCipher.Use(SaveCipherSettings.Generate());
        Registry = DataFixture.FixtureRegistry();
        GlobalManagerTable.DataManager = Registry;
        Registry.UserData.CreateParts();
        Global = new GameObject("global");
        GameObject.DontDestroyOnLoad(Global);
        Events = Global.AddComponent<GlobalEventManager>();
    }

    protected GlobalDataManager Registry { get; }

    protected UserData User => Registry.UserData;

    protected GameObject Global { get; }

    protected GlobalEventManager Events { get; }

    /// <summary>Sets the first-purchase reward as a loaded save holds it.</summary>
    protected void SetFirstIapReward(bool gained) =>
        User.GetPurchase().Load(new JsonObject { ["isGainedFirstIapReward"] = gained });

    /// <summary>Loads a scene built by the callback, replacing the current one, and lets it start.</summary>
    protected void LoadScene(string name, Action build)
    {
        SceneManager.Register(name, _ => build());
        SceneManager.LoadScene(name);
        Host.Step();
    }

    public new void Dispose()
    {
        GlobalManagerTable.DataManager = null;
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
