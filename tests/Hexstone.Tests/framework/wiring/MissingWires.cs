using System.Text.RegularExpressions;

namespace Hexstone.Tests.Framework.Wiring;

/// <summary>
/// The errors of a test scene built without some managers, less the wiring log's notes that those are missing:
/// such a scene expects them, and every other error is still a fault.
/// </summary>
public static partial class MissingWires
{
    /// <summary>For a scene built without the persistent global managers.</summary>
    public static IEnumerable<string> WithoutGlobals(IEnumerable<string> errors) => errors.Where(line => !GlobalMiss().IsMatch(line));

    /// <summary>For a bare field built without any of the battle's managers.</summary>
    public static IEnumerable<string> WithoutManagers(IEnumerable<string> errors) => errors.Where(line => !ManagerMiss().IsMatch(line));

    [GeneratedRegex(@"^\[ERROR\] Missing wire - .* looked up the [\w.]+\.Global\w+Manager, ")]
    private static partial Regex GlobalMiss();

    [GeneratedRegex(@"^\[ERROR\] Missing wire - .* looked up the [\w.]+, ")]
    private static partial Regex ManagerMiss();
}
