using System.Collections;
using Hexstone.Engine;
using Hexstone.Framework.Images;
using Hexstone.Framework.Ui;

namespace Hexstone.Framework.Startup;

/// <summary>
/// Synthesizes the game's clips, paints its atlases and builds the persistent interface a few frames after
/// start-up, so the load scene's cover is already on screen, whole, while that work runs. It finishes in that frame,
/// long before the load scene's minimum time lets the login scene in.
/// </summary>
public sealed class GameResourceLoader : Component
{
    /// <summary>
    /// Frames shown before the work: a window still taking its size when the long frame starts keeps a cut picture
    /// (its top half only) until the frame ends.
    /// </summary>
    public const int SettleFrames = 5;

    public bool IsLoaded { get; private set; }

    protected override void Start() => StartRoutine(LoadAfterFirstFrame());

    private IEnumerator LoadAfterFirstFrame()
    {
        for (var frame = 0; frame < SettleFrames; frame++)
        {
            yield return null;
        }

        GameAssetTables.Build(GameObject);
        GlobalUIBuilder.Build();
        IsLoaded = true;
    }
}
