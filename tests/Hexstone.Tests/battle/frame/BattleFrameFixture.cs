using System.Text.Json.Nodes;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>
/// A headless engine with the committed game data, a loaded (empty) save and a persistent event bus: enough for the
/// battle's managers, composed in each test's own small scene.
/// </summary>
public abstract class BattleFrameFixture : EngineTestFixture
{
    protected BattleFrameFixture()
    {
        SaveCipher.Use(SaveCipherSettings.Generate());
        Registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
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

    /// <summary>The committed game data with a fresh save in place of the fixture's, as the mode scenes need.</summary>
    protected static GlobalDataManager UseCommittedData()
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        registry.UserData.CreateParts();
        GlobalManagerTable.DataManager = registry;
        return registry;
    }

    /// <summary>Sets the first-purchase reward as a loaded save holds it.</summary>
    protected void SetFirstIapReward(bool gained) =>
        User.GetPurchase().Load(new JsonObject { ["isGainedFirstIapReward"] = gained });

    /// <summary>Loads a scene built by the callback, replacing the current one, and lets it start.</summary>
    protected void LoadScene(string name, Action build)
    {
        SceneManager.Register(name, () => build());
        SceneManager.LoadScene(name);
        Host.Step();
    }

    /// <summary>The common battle scene with the base managers, its board set up for a fresh run.</summary>
    protected BattleScene LoadBattle()
    {
        BattleScene? scene = null;
        LoadScene("battle", () => scene = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, Hexstone.Battle.Frame.UIManager, Stone>(InGameType.Wave));
        scene!.Board.SetUp(false);
        return scene;
    }

    protected override void Dispose(bool disposing)
    {
        GlobalManagerTable.DataManager = null;
        base.Dispose(disposing);
    }
}
