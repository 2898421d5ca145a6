using System.Collections;
using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>
/// Synthesizes the game's clips, paints its atlases and builds the persistent interface one frame after start-up,
/// so the load scene's cover is already on screen while that work runs. It finishes in that frame, long before
/// the load scene's minimum time lets the login scene in.
/// </summary>
public sealed class GameResourceLoader : Component
{
    public bool IsLoaded { get; private set; }

    protected override void Start() => StartRoutine(LoadAfterFirstFrame());

    private IEnumerator LoadAfterFirstFrame()
    {
        yield return null;
        GameAssetTables.Build(GameObject);
        GlobalUIBuilder.Build();
        IsLoaded = true;
    }
}
