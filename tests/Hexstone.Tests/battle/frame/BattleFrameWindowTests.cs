using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine.MonoGame.Window;
using Hexstone.Framework;
using Hexstone.Tests.Profile.Screens;

namespace Hexstone.Tests.Battle.Frame;

/// <summary>The common battle scene as the player sees it in a real window.</summary>
public sealed class BattleFrameWindowTests
{
    /// <summary>Reference pixels per world unit in the play view: half the reference height over the camera's half-height.</summary>
    private static readonly float PixelsPerUnit = GameConstants.ReferenceHeight / 2f / BattleSceneBuilder.PlayCameraSize;

    [SkippableFact]
    public void The_first_chapter_map_shows_its_ground_and_path_around_the_board()
    {
        Skip.IfNot(DisplayProbe.HasDisplay(), "no display: run under xvfb-run -a -s '-screen 0 1280x1024x24'");
        var (picture, path) = WindowScenes.Capture(BattleFrameWindowScene.SceneName, 3);
        var (ground, sand, _) = BattleMaps.ColorsOf(0);
        Assert.True(AdScreenWindowTests.Share(picture, Screen(new Vector2(0f, -5.6f)), ground) > 0.8, $"no ground below the path (picture kept at {path})");
        Assert.True(AdScreenWindowTests.Share(picture, Screen(BattleSceneBuilder.CornerPositions[0] with { Y = 0f }), sand) > 0.8,
            $"no path on the left (picture kept at {path})");
        Assert.True(AdScreenWindowTests.Share(picture, Screen(Vector2.Zero), ground) < 0.2, $"no stone in the middle (picture kept at {path})");
        Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
    }

    /// <summary>A world point of the play view in reference units from the screen's centre, y up.</summary>
    private static Vector2 Screen(Vector2 world) => (world - BattleSceneBuilder.PlayCameraPosition) * PixelsPerUnit;
}
