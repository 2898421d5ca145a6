/*
 * Pairs each scene name with the action that builds it and uses the list position as the build
 * index. Entries are only appended, so an index stays valid once given.
 */
namespace Hexstone.Engine;

/// <summary>The named scenes the game can load, numbered by the order they were registered.</summary>
internal sealed class SceneBuildList
{
    private readonly List<(string Name, Action Build)> _entries = [];

    public int Count => _entries.Count;

    public void Register(string name, Action build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        if (IndexOf(name) >= 0)
        {
            throw new ArgumentException($"A scene named '{name}' is already registered.", nameof(name));
        }

        _entries.Add((name, build));
    }

    /// <summary>
    /// The match is exact and case-sensitive; -1 tells Register that the name is free and makes
    /// Require throw.
    /// </summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public string? NameAt(int index) => index >= 0 && index < _entries.Count ? _entries[index].Name : null;

    /// <summary>
    /// Has no fallback for a bad index, where NameAt gives null; SceneSystem.Load calls Require
    /// before it.
    /// </summary>
    public Action BuilderAt(int index) => _entries[index].Build;

    /// <summary>The build index of <paramref name="name"/>; throws for a scene nobody registered.</summary>
    public int Require(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"No scene named '{name}' is registered.", nameof(name));
    }

    /// <summary>
    /// Hands a valid index back unchanged: with 3 entries, 0 to 2 pass and -1 or 3 throw.
    /// </summary>
    public int Require(int index) =>
        index >= 0 && index < _entries.Count
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"The build list holds {_entries.Count} scenes.");
}
