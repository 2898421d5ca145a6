namespace Hexstone.Engine.Rendering;

/// <summary>
/// Sorting layer names in drawing order: world sprites of an earlier layer draw below those of a later one.
/// An unknown name sorts as "Default".
/// </summary>
public static class SortingLayers
{
    public const string Default = "Default";

    private static readonly List<string> Order = [Default];

    public static IReadOnlyList<string> Names => Order;

    /// <summary>Grows whenever a layer is added, so cached indices know to look again.</summary>
    public static int Version { get; private set; }

    /// <summary>Appends a layer above the existing ones; adding a known name changes nothing.</summary>
    public static void Add(string name)
    {
        if (!Order.Contains(name))
        {
            Order.Add(name);
            Version++;
        }
    }

    public static int IndexOf(string? name)
    {
        var index = name is null ? -1 : Order.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}
