using Hexstone.Engine;
using Hexstone.Tests.Journeys;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Framework.Wiring;

/// <summary>
/// Builds every scene the game registers, as the game does, and fails naming each wire its builders left unset:
/// a component's reference, a pop-up opened where none was built, a manager looked up where none is, a tutorial
/// step without its parts. A wire that needs no value says so with its member's OptionalWire mark.
/// </summary>
public sealed class WiringTests : JourneyFixture
{
    private const string Battles = "03.InGame_Normal 04.InGame_Wave 05.InGame_Challenge 06.InGame_RankGame";

    private static readonly IReadOnlyList<CodeCall> GameCalls = CodeCalls.In(typeof(Program).Assembly);

    /// <summary>
    /// Lookups and opens that code of a class makes only on a path the named scenes never take, each with the reason;
    /// the check holds every other one.
    /// </summary>
    private static readonly (string Scenes, string Finding, string Why)[] OffPath =
    [
        ("00.Load", "IapManager looks up the GlobalUIManager", "no purchase starts before the login has built the global interface"),
        (Battles, "AdsManager looks up the ItemRewardManager", "a battle's ad placements grant through their own pop-ups"),
        (Battles, "PausePopUp looks up the TestManager", "the balance values a tester sets exist only where a tester made them"),
        ("06.InGame_RankGame", "HeroRoulette opens the HeroInfoPopUp", "no control of the roulette opens a hero's information"),
    ];

    /// <summary>
    /// Runs the check in each registered scene in turn: the first one as the launch builds it, with the persistent
    /// managers it makes; then, once a returning player is in the lobby, every scene loaded by name and given a frame.
    /// </summary>
    private List<string> CheckEveryScene(Func<string, IEnumerable<string>> check)
    {
        var findings = new List<string>();
        StartGame();
        findings.AddRange(check(SceneName));
        PlayUntilScene(SceneNames.InGameWave);
        MarkTheTutorialsDone();
        QuitAndRelaunch();
        PlayUntilTheLobbyIsEntered();
        for (var index = 1; index < SceneManager.SceneCountInBuildSettings; index++)
        {
            SceneManager.LoadScene(index);
            Host.Step();
            findings.AddRange(check(SceneName));
        }

        return findings;
    }

    private static void AssertNone(List<string> findings)
    {
        var left = findings.Distinct()
            .Where(finding => !OffPath.Any(known => known.Scenes.Split(' ').Any(scene => finding.StartsWith($"{scene}: {known.Finding}", StringComparison.Ordinal))))
            .ToList();
        Assert.True(left.Count == 0, string.Join(Environment.NewLine, left));
    }

    [Fact]
    public void Every_wire_of_every_built_component_is_set()
    {
        AssertNone(CheckEveryScene(SceneWiring.UnsetWires));
    }

    [Fact]
    public void Every_pop_up_the_code_opens_is_built_in_each_scene_its_opener_lives_in()
    {
        var seen = new HashSet<CodeCall>();
        var built = new HashSet<Type>();
        var findings = CheckEveryScene(scene =>
        {
            built.UnionWith(SceneWiring.Components().Select(component => component.GetType()));
            return SceneWiring.UnbuiltPopUps(scene, GameCalls, seen);
        });

        // A pop-up opened by code outside the scenes' components must at least be built in some scene.
        findings.AddRange(GameCalls.Where(call => SceneWiring.PopUpOpened(call) is not null && !seen.Contains(call))
            .Where(call => !built.Any(SceneWiring.PopUpOpened(call)!.IsAssignableFrom))
            .Select(call => $"{call.Caller.Name} opens the {SceneWiring.PopUpOpened(call)!.Name}, which no scene builds"));
        AssertNone(findings);
    }

    [Fact]
    public void Every_manager_a_scene_looks_up_is_in_that_scene()
    {
        AssertNone(CheckEveryScene(scene => SceneWiring.MissingManagers(scene, GameCalls)));
    }

    [Fact]
    public void Every_tutorial_step_has_its_panel_words_guide_and_target()
    {
        AssertNone(CheckEveryScene(SceneWiring.IncompleteTutorialSteps));
    }
}
