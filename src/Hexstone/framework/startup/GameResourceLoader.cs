using System.Collections;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;

namespace Hexstone.Framework;

/// <summary>
/// Synthesizes the game's clips, paints its atlases and builds the persistent interface one frame after start-up,
/// so the load scene's cover is already on screen while that work runs. It finishes in that frame, long before
/// the load scene's minimum time lets the login scene in.
/// </summary>
public sealed class GameResourceLoader : Component
{
    /// <summary>The folder name under which the game's own clips and atlases are registered for the whole run.</summary>
    public const string GlobalResourceFolder = "Global";

    public bool IsLoaded { get; private set; }

    protected override void Start() => StartRoutine(LoadAfterFirstFrame());

    private IEnumerator LoadAfterFirstFrame()
    {
        yield return null;
        var sounds = new GameObject(nameof(SoundResourceTable), Transform).AddComponent<SoundResourceTable>();
        sounds.SoundFolder = GlobalResourceFolder;
        sounds.SfxResources = GameSounds.EffectResources();
        sounds.BgmResources = GameSounds.MusicResources();

        // The image table registers as it wakes, so it wakes with its atlases already set.
        var images = new GameObject(nameof(ImageResourceTable), Transform);
        images.SetActive(false);
        images.AddComponent<ImageResourceTable>().AtlasList = [.. GameAtlases.Build(Sprites.Registry)];
        images.SetActive(true);

        GlobalUIBuilder.Build();
        IsLoaded = true;
    }
}
