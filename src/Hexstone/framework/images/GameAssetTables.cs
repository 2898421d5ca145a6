using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework.Sound;

namespace Hexstone.Framework.Images;

/// <summary>
/// The sound and image tables that every scene shares, put on the persistent manager object at start-up: the
/// synthesized clips under one folder, and the six painted atlases (cached in the data folder). Call after the sound and image managers exist.
/// </summary>
public static class GameAssetTables
{
    public const string CommonSoundFolder = "Common";

    public static void Build(GameObject persistentRoot)
    {
        // The clips are synthesized on the side while the atlases are painted or read back.
        var clips = Task.Run(() => GameSounds.All);
        var images = Inactive("ImageResourceTable", persistentRoot);
        images.AddComponent<ImageResourceTable>().AtlasList = [.. GameAtlases.Build(Sprites.Registry, Application.DataPath, Application.ContentPath)];

        clips.Wait();
        var sounds = Inactive("SoundResourceTable", persistentRoot);
        var soundTable = sounds.AddComponent<SoundResourceTable>();
        soundTable.SoundFolder = CommonSoundFolder;
        soundTable.SfxResources = GameSounds.EffectResources();
        soundTable.BgmResources = GameSounds.MusicResources();
        sounds.SetActive(true);
        images.SetActive(true);
    }

    private static GameObject Inactive(string name, GameObject parent)
    {
        var gameObject = new GameObject(name, parent.Transform);
        gameObject.SetActive(false);
        return gameObject;
    }
}
