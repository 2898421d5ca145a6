/*
 * Runs the load scene on a temporary content folder whose registry is malformed or missing, and
 * checks that it stays there with an error card instead of going on to login. The card's button is
 * then invoked to request quitting.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Startup;

public sealed class GameDataErrorScreenTests : EngineTestFixture
{
    [Theory]
    [InlineData("{ not json", "damaged")]
    [InlineData(null, "registry")]
    public void An_unreadable_registry_stops_the_load_scene_on_an_error_screen_whose_button_quits(string? registry, string reasonWord)
    {
        var content = Directory.CreateTempSubdirectory("hexstone-content-").FullName;
        // Null means no file is written, which is the missing registry case.
        if (registry is not null)
        {
            File.WriteAllText(Path.Combine(content, GameDataFile.FileName), registry);
        }

        SceneManager.Register(SceneNames.Load, () => LoadSceneBuilder.Build(content));
        SceneManager.Register(SceneNames.Login, () => { });
        SceneManager.LoadScene(0);
        // Steps a second past the normal loading time, so a wrong switch to login would have shown
        // by now.
        Host.StepSeconds(LoadSceneBuilder.LoadSeconds + 1f);

        Assert.Equal(SceneNames.Load, SceneManager.ActiveScene.Name);
        Assert.Null(GameObject.Find("LoadUI/LoadingCover"));
        var reason = GameObject.Find("LoadUI/GameDataError/Card/Reason")!.GetComponent<Text>()!;
        Assert.Contains(reasonWord, reason.Value, StringComparison.OrdinalIgnoreCase);

        GameObject.Find("LoadUI/GameDataError/Card/QuitButton")!.GetComponent<Button>()!.OnClick.Invoke();

        Assert.True(Application.IsQuitRequested);
        Directory.Delete(content, recursive: true);
    }
}
