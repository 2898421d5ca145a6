using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Startup;
using Hexstone.Tests.Data;

namespace Hexstone.Tests.Battle.Heroes;

/// <summary>What a battle window scene needs before its battle is built: the committed game data with a fresh save,
/// and the persistent event, sound, image and word managers with the painted atlases and clips.</summary>
public static class WindowGlobals
{
    public static void Start()
    {
        var registry = GameDataFile.Load(Path.Combine(DataFixture.CommittedContent, GameDataFile.FileName));
        GlobalManagerTable.DataManager = registry;
        registry.UserData.CreateParts();
        var global = new GameObject("GlobalManagers");
        GameObject.DontDestroyOnLoad(global);
        global.AddComponent<GlobalEventManager>();
        global.AddComponent<GlobalSoundManager>();
        global.AddComponent<GlobalImageManager>();
        var words = global.AddComponent<GlobalLocalizationManager>();
        (words.Mode, words.Language) = (LanguageSelectMode.MANUAL, LanguageType.KR);
        GameAssetTables.Build(global);
    }
}
