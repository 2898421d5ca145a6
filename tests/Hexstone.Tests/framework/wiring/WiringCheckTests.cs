/*
 * Exercises the scene checks and the missing-wire log on scenes small enough for the expected text
 * to be written out in full. The check tests build a few objects, hand SceneWiring a scene label
 * and, where needed, a hand-made list of code calls, and compare the returned strings; one test
 * scans the game's assembly instead. The log tests use private components that ask for managers or
 * pop-ups nobody built, step the host so that frames pass, and read the error lines. Expected
 * texts contain object paths and type names, so renaming an object or nested class here changes
 * them.
 */
using System.Reflection;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui.PopUps;
using Hexstone.Framework.Widgets;
using Hexstone.Lobby.Rewards;
using Hexstone.Progression.Sockets;

namespace Hexstone.Tests.Framework.Wiring;

/// <summary>The wiring check on small scenes that hold one fault each, and the log of a lookup that must succeed.</summary>
public sealed class WiringCheckTests : EngineTestFixture
{
    /// <summary>
    /// Only a label handed to the checks, which comes back as the prefix of each expected finding;
    /// no scene is loaded by this name.
    /// </summary>
    private const string Scene = "test";

    /// <summary>
    /// The open generic method, which a test closes over a pop-up type to name one particular call.
    /// GetMethod by name alone throws if the public method gains an overload, and from a static
    /// field that would fail the whole class.
    /// </summary>
    private static readonly MethodInfo OpenPopUp = typeof(Hexstone.Framework.Ui.UIManager).GetMethod(nameof(Hexstone.Framework.Ui.UIManager.OpenPopUp))!;

    /// <summary>A tier gauge whose builder wired everything but what the case leaves out.</summary>
    private static TierElement Gauge(Action<TierElement> leaveOut)
    {
        // The parent gives the gauge a two-part path, so the finding "Panel/Gauge" shows that the
        // whole path is reported and not just the object's own name.
        var panel = new GameObject("Panel");
        var element = new GameObject("Gauge", panel.Transform).AddComponent<TierElement>();
        element.GaugeObject = element.Transform;
        element.TierObject = new GameObject("Badge", panel.Transform).AddComponent<TierObject>();
        element.TierObject.Badge = element.TierObject.GameObject;
        element.TierObject.CenterImage = element.TierObject.GameObject.AddComponent<Image>();
        element.PointProgressText = new GameObject("Progress", panel.Transform).AddComponent<Text>();
        element.PointRemainText = new GameObject("Remain", panel.Transform).AddComponent<Text>();
        // Runs last because it undoes wires set above; called earlier, its nulls would be
        // overwritten.
        leaveOut(element);
        return element;
    }

    /// <summary>
    /// The first column picks the branch that removes a wire; the second is the exact finding, or
    /// null where none may appear.
    /// </summary>
    public static TheoryData<string, string?> Gauges => new()
    {
        { "nothing", null },
        { "the gauge row", "test: Panel/Gauge TierElement.GaugeObject is unset" },
        { "a particle entry", "test: Panel/Gauge TierElement.PointShowParticle[1] is unset" },
    };

    [Theory]
    [MemberData(nameof(Gauges))]
    public void A_wire_left_unset_is_named_with_its_object_path_and_member_and_an_optional_one_is_not(string leftOut, string? finding)
    {
        Gauge(element =>
        {
            // The tier title is marked optional: leaving it unset is never a finding.
            element.TierTitle = null;
            if (leftOut == "the gauge row")
            {
                element.GaugeObject = null;
            }
            else if (leftOut == "a particle entry")
            {
                // Entry 0 is filled and entry 1 is null, so the finding has to carry the index [1]
                // rather than blame the whole array.
                element.PointShowParticle = [new GameObject("Spark"), null];
            }
        });

        // The whole list is compared, so a surplus finding, such as one for the badge's own wires,
        // fails the case as well.
        Assert.Equal(finding is null ? [] : [finding], SceneWiring.UnsetWires(Scene));
    }

    [Fact]
    public void A_pop_up_opened_where_no_scene_built_it_is_named_with_its_opener()
    {
        new GameObject("Badge").AddComponent<TierObject>();
        var calls = new[] { new CodeCall(typeof(TierObject), OpenPopUp.MakeGenericMethod(typeof(ToastMessagePopUp))) };

        Assert.Equal(["test: TierObject opens the ToastMessagePopUp, which no loaded scene built"],
            SceneWiring.UnbuiltPopUps(Scene, calls, new HashSet<CodeCall>()));

        // The toast is switched off before its component is added, so the second check passes only
        // if a hidden pop-up counts as built.
        var toast = new GameObject("Toast");
        toast.SetActive(false);
        toast.AddComponent<ToastMessagePopUp>();
        Assert.Empty(SceneWiring.UnbuiltPopUps(Scene, calls, new HashSet<CodeCall>()));
    }

    [Fact]
    public void A_battle_manager_is_found_only_where_it_is_shown_and_a_lobby_manager_also_hidden()
    {
        new GameObject("Badge").AddComponent<TierObject>();
        // One lookup goes through the battle's ManagerTable and one through the lobby's. Both
        // managers are put under the same inactive parent, so the table is what decides that the
        // first is reported and the second is not.
        var calls = new[]
        {
            new CodeCall(typeof(TierObject), typeof(Hexstone.Battle.Frame.ManagerTable).GetMethod(nameof(Hexstone.Battle.Frame.ManagerTable.GetDamageManager))!),
            new CodeCall(typeof(TierObject), typeof(Hexstone.Lobby.Shell.ManagerTable).GetMethod(nameof(Hexstone.Lobby.Shell.ManagerTable.GetRewardMoverManager))!),
        };
        var hidden = new GameObject("Managers");
        hidden.SetActive(false);
        new GameObject("DamageManager", hidden.Transform).AddComponent<DamageManager>();
        new GameObject("RewardMoverManager", hidden.Transform).AddComponent<RewardMoverManager>();

        Assert.Equal(["test: TierObject looks up the DamageManager through ManagerTable.GetDamageManager, which this scene does not hold"],
            SceneWiring.MissingManagers(Scene, calls));
    }

    [Fact]
    public void The_code_scan_finds_an_open_written_in_a_lambda_as_its_class_s_own()
    {
        var calls = CodeCalls.In(typeof(Program).Assembly);

        // C# gives a lambda's body a method of its own, often on a nested type, so the scan has to
        // trace the call back to the enclosing pop-up class for Caller to match.
        Assert.Contains(calls, call => call.Caller == typeof(SocketEnchantPopUp) && SceneWiring.PopUpOpened(call) == typeof(EnchantEffectRangePopUp));
    }

    private sealed class Asker : Component
    {
        public void Ask() => Hexstone.Battle.Frame.ManagerTable.GetHeroManager();

        public void Open(Hexstone.Framework.Ui.UIManager ui) => ui.OpenPopUp<ToastMessagePopUp>();
    }

    /// <summary>
    /// Makes the same lookup as Asker from another class, so that the log must tell callers apart
    /// and not only missing managers.
    /// </summary>
    private sealed class OtherAsker : Component
    {
        public void Ask() => Hexstone.Battle.Frame.ManagerTable.GetHeroManager();
    }

    [Fact]
    public void A_failed_lookup_logs_its_caller_and_what_it_missed_once_per_pair_and_an_optional_one_stays_silent()
    {
        var asker = new GameObject("Asker").AddComponent<Asker>();
        var other = new GameObject("Other").AddComponent<OtherAsker>();
        var ui = new GameObject("UI").AddComponent<Hexstone.Framework.Ui.UIManager>();

        // Each frame makes three failing lookups, nine over the loop, yet three lines are
        // expected: Asker misses two things and OtherAsker one.
        for (var frame = 0; frame < 3; frame++)
        {
            asker.Ask();
            other.Ask();
            asker.Open(ui);
            // This lookup finds nothing either, but it is the optional kind, so no line for it
            // stands in the expected list.
            _ = Hexstone.Battle.Frame.TutorialManager.Current;
            Host.Step();
        }

        Assert.Equal(
        [
            "[ERROR] Missing wire - Tests.Framework.Wiring.WiringCheckTests+Asker looked up the Battle.Board.HeroManager, which no loaded scene holds",
            "[ERROR] Missing wire - Tests.Framework.Wiring.WiringCheckTests+OtherAsker looked up the Battle.Board.HeroManager, which no loaded scene holds",
            "[ERROR] Missing wire - Tests.Framework.Wiring.WiringCheckTests+Asker opened the Framework.Ui.PopUps.ToastMessagePopUp, which no loaded scene built",
        ], Lines(LogLevel.Error));
    }

    /// <summary>
    /// Asks in every Update, so its lookups go on without the test calling it, also around a scene
    /// change.
    /// </summary>
    private sealed class PollingAsker : Component
    {
        protected override void Update() => Hexstone.Battle.Frame.ManagerTable.GetDamageManager();
    }

    [Fact]
    public void What_a_scene_change_leaves_running_until_the_frame_ends_logs_nothing_and_a_later_miss_is_logged()
    {
        SceneManager.Register("with-manager", () =>
        {
            new GameObject("DamageManager").AddComponent<DamageManager>();
            new GameObject("Asker").AddComponent<PollingAsker>();
        });
        SceneManager.Register("without", () => { });
        SceneManager.LoadScene("with-manager");
        Host.Step(2);

        // The old scene's asker may still update in the frame that takes its manager away; a miss
        // caused only by that must not reach the log.
        SceneManager.LoadScene("without");
        Host.Step();
        Assert.Empty(Lines(LogLevel.Error));

        // This asker belongs to the scene that stays, so its miss is real: three steps give one
        // line, which ends with the loaded scene's name.
        new GameObject("Asker").AddComponent<PollingAsker>();
        Host.Step(3);
        Assert.Equal(["[ERROR] Missing wire - Tests.Framework.Wiring.WiringCheckTests+PollingAsker looked up the Battle.Frame.DamageManager, which no loaded scene holds (scene without)"],
            Lines(LogLevel.Error));
    }
}
