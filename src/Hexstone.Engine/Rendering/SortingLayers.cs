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

    /// <summary>Appends a layer above the existing ones; adding a known name changes nothing.</summary>
    public static void Add(string name)
    {
        if (!Order.Contains(name))
        {
            Order.Add(name);
        }
    }

    public static int IndexOf(string? name)
    {
        var index = name is null ? -1 : Order.IndexOf(name);
        return index < 0 ? 0 : index;
    }
}
