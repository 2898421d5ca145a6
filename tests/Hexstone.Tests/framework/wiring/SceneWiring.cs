using System.Collections;
using System.Reflection;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Tutorial;
using Hexstone.Lobby.Shell.Tutorial;

namespace Hexstone.Tests.Framework.Wiring;

/// <summary>
/// What the wiring test finds wrong in the loaded scenes, each finding naming the scene, the object's path and the
/// member: a game component's wire left unset, a pop-up opened where no scene built it, a manager looked up where
/// none is, a tutorial step without its panel, words, guide or target.
/// </summary>
public static class SceneWiring
{
    private static readonly Assembly Game = typeof(Program).Assembly;
    private static readonly MethodInfo OpenPopUp = typeof(Hexstone.Framework.Ui.UIManager).GetMethod(nameof(Hexstone.Framework.Ui.UIManager.OpenPopUp))!;
    private static readonly MethodInfo GetPopUp = typeof(Hexstone.Framework.Ui.UIManager).GetMethod(nameof(Hexstone.Framework.Ui.UIManager.GetPopUp))!;

    /// <summary>Every component of the loaded scenes (the persistent objects too), shown or hidden.</summary>
    public static Component[] Components() => GameObject.FindObjectsOfType<Component>(includeInactive: true);

    /// <summary>
    /// A wire is a public settable reference of a game component (a string is a value, not a wire) without
    /// <see cref="OptionalWireAttribute"/>; it is unset when it, or an entry of a list it holds, is none.
    /// </summary>
    public static IEnumerable<string> UnsetWires(string scene) =>
        Components().Where(component => component.GetType().Assembly == Game)
            .SelectMany(component => UnsetWiresOf(component).Select(member => $"{scene}: {PathOf(component)} {component.GetType().Name}.{member} is unset"));

    /// <summary>The unset wires of one object: a component, or a plain record a component holds (a tutorial step).</summary>
    public static IEnumerable<string> UnsetWiresOf(object holder)
    {
        foreach (var property in holder.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (!IsWire(property))
            {
                continue;
            }

            switch (property.GetValue(holder))
            {
                case null:
                    yield return property.Name;
                    break;
                case IList list when (list.GetType().GetElementType() ?? list.GetType().GetGenericArguments().FirstOrDefault()) is { IsValueType: false }:
                    for (var i = 0; i < list.Count; i++)
                    {
                        if (list[i] is null)
                        {
                            yield return $"{property.Name}[{i}]";
                        }
                    }

                    break;
            }
        }
    }

    /// <summary>
    /// Each pop-up that code of a class in these scenes opens (or takes to open) and no loaded scene built. The
    /// callers found are added to <paramref name="seenCallers"/>, so pop-ups opened from elsewhere can be checked at the end.
    /// </summary>
    public static IEnumerable<string> UnbuiltPopUps(string scene, IReadOnlyList<CodeCall> calls, ISet<CodeCall> seenCallers)
    {
        var components = Components();
        foreach (var call in calls.Where(call => PopUpOpened(call) is not null && IsIn(call.Caller, components)))
        {
            seenCallers.Add(call);
            var popUp = PopUpOpened(call)!;
            if (!components.Any(popUp.IsInstanceOfType))
            {
                yield return $"{scene}: {call.Caller.Name} opens the {popUp.Name}, which no loaded scene built";
            }
        }
    }

    /// <summary>The pop-up class a call opens by type, or none for any other call and for a class left open (T).</summary>
    public static Type? PopUpOpened(CodeCall call) =>
        call.Callee is MethodInfo { IsGenericMethod: true } method
        && method.GetGenericMethodDefinition() is var definition && (definition == OpenPopUp || definition == GetPopUp)
        && method.GetGenericArguments() is [{ IsGenericParameter: false } popUp]
            ? popUp
            : null;

    /// <summary>Each manager that code of a class in these scenes looks up through a manager table or a singleton and that the lookup would not find.</summary>
    public static IEnumerable<string> MissingManagers(string scene, IReadOnlyList<CodeCall> calls)
    {
        var components = Components();
        foreach (var call in calls.Where(call => IsIn(call.Caller, components)))
        {
            if (ManagerLookedUp(call) is not var (manager, amongHidden))
            {
                continue;
            }

            if (!components.Any(c => manager.IsInstanceOfType(c) && (amongHidden || c.GameObject.ActiveInHierarchy) && !c.IsGone))
            {
                yield return $"{scene}: {call.Caller.Name} looks up the {manager.Name} through {call.Callee.DeclaringType!.Name}.{call.Callee.Name}, " +
                    "which this scene does not hold";
            }
        }
    }

    /// <summary>The manager a table's getter or a singleton's instance gives, and whether hidden ones count.</summary>
    public static (Type Manager, bool AmongHidden)? ManagerLookedUp(CodeCall call)
    {
        if (call.Callee is not MethodInfo { IsStatic: true, IsPublic: true } getter || getter.DeclaringType is not { } table)
        {
            return null;
        }

        if (table.IsGenericType && table.GetGenericTypeDefinition() == typeof(Singleton<>) && getter.Name == "get_Instance")
        {
            return (table.GetGenericArguments()[0], false);
        }

        var isTable = table == typeof(GlobalManagerTable) || table == typeof(Hexstone.Lobby.Shell.ManagerTable) || typeof(Hexstone.Battle.Frame.ManagerTable).IsAssignableFrom(table);
        if (!isTable || !typeof(Component).IsAssignableFrom(getter.ReturnType))
        {
            return null;
        }

        return (getter.ReturnType, table == typeof(Hexstone.Lobby.Shell.ManagerTable));
    }

    /// <summary>
    /// Each step of each tutorial runner in these scenes that lacks a set, or whose set lacks its panel, words or
    /// guide, or whose hand points at nothing.
    /// </summary>
    public static IEnumerable<string> IncompleteTutorialSteps(string scene)
    {
        foreach (var component in Components())
        {
            var path = PathOf(component);
            var steps = component switch
            {
                Hexstone.Lobby.Shell.TutorialManager lobby => LobbySteps(lobby),
                Hexstone.Battle.Frame.TutorialManager battle => BattleSteps(battle),
                _ => [],
            };
            foreach (var (step, set) in steps)
            {
                if (set is null)
                {
                    yield return $"{scene}: {path} has no set for the step {step}";
                    continue;
                }

                foreach (var member in UnsetWiresOf(set))
                {
                    yield return $"{scene}: {path} step {step}'s {member} is unset";
                }

                // The hero card's hand is the one kind that finds its target at run time.
                if (set is Hexstone.Lobby.Shell.Tutorial.TutorialSet { HandObj: { } hand } && hand.GetComponent<TutorialClick>() is { SetPos: null } click
                    && click.GetType() == typeof(TutorialClick))
                {
                    yield return $"{scene}: {path} step {step}'s hand {hand.Name} points at nothing";
                }
            }
        }
    }

    private static IEnumerable<(string Step, object? Set)> LobbySteps(Hexstone.Lobby.Shell.TutorialManager manager) =>
        Steps<SocketTutorialStep>(manager.SocketTutorialSetList)
            .Concat(Steps<ChestTutorialStep>(manager.ChestTutorialSetList))
            .Concat(Steps<HeroTutorialStep>(manager.HeroTutorialSetList))
            .Concat(Steps<UpgradeTutorialStep>(manager.UpgradeTutorialSetList));

    private static IEnumerable<(string Step, object? Set)> BattleSteps(Hexstone.Battle.Frame.TutorialManager manager) =>
        (manager.TutorialType == TutorialType.Wave
            ? Steps<WaveTutorialStep>(manager.TutorialSetList)
            : Steps<StageTutorialStep>(manager.TutorialSetList))
        .Append(("Dead", manager.DeadTutorialSet));

    /// <summary>A step's value is the index of its set; the bounds (not started, completed) have none.</summary>
    private static IEnumerable<(string Step, object? Set)> Steps<TStep>(IList sets)
        where TStep : struct, Enum =>
        Enum.GetValues<TStep>()
            .Select(step => (Name: step.ToString(), Index: Convert.ToInt32(step, System.Globalization.CultureInfo.InvariantCulture)))
            .Where(step => step.Name is not ("NotStart" or "Completed"))
            .Select(step => (step.Name, step.Index < sets.Count ? sets[step.Index] : null));

    private static bool IsWire(PropertyInfo property) =>
        property is { CanRead: true, SetMethod.IsPublic: true, PropertyType.IsValueType: false }
        && property.PropertyType != typeof(string)
        && property.GetIndexParameters().Length == 0
        && !property.IsDefined(typeof(OptionalWireAttribute));

    /// <summary>Whether code of the class runs in these scenes: a component of it, or of a class built on it, is there.</summary>
    private static bool IsIn(Type caller, Component[] components) =>
        typeof(Component).IsAssignableFrom(caller) && components.Any(caller.IsInstanceOfType);

    public static string PathOf(Component component)
    {
        var names = new List<string>();
        for (var transform = component.Transform; transform is not null; transform = transform.Parent)
        {
            names.Add(transform.GameObject.Name);
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
