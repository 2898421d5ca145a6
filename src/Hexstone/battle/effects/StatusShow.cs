using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Effects;

/// <summary>The icon of one hero type in a status row.</summary>
public sealed record StatusShowObject(HeroType type, StatusObject statusObject);

/// <summary>
/// The row of status icons a unit shows, one icon per hero type whose status it holds; a type without an icon in
/// the template is skipped by every operation.
/// </summary>
public class StatusShow : Component
{
    private readonly Dictionary<HeroType, StatusObject> statusObjects = new(new HeroTypeComparer());
    private readonly HashSet<StatusObject> countScratch = [];

    /// <summary>The template's icon of each hero type; read once when the row is created.</summary>
    public List<StatusShowObject> StatusShowObjectList { get; } = [];

    public void SetIconVisible(HeroType type, bool visible)
    {
        if (statusObjects.TryGetValue(type, out var icon))
        {
            icon.SetVisible(visible);
        }
    }

    public void SetIconValue(HeroType type, float value)
    {
        if (statusObjects.TryGetValue(type, out var icon))
        {
            icon.SetValue(value);
        }
    }

    public void HideAll()
    {
        foreach (var icon in statusObjects.Values)
        {
            icon.SetVisible(false);
        }
    }

    /// <summary>Shown icons of the hero types; an icon that serves several types counts once.</summary>
    public int CountVisibleIcons()
    {
        countScratch.Clear();
        foreach (var icon in statusObjects.Values)
        {
            if (icon.IsVisible())
            {
                countScratch.Add(icon);
            }
        }

        return countScratch.Count;
    }

    protected override void Awake() => OnCreated();

    protected virtual void OnCreated() => Fill(StatusShowObjectList, statusObjects, entry => (entry.type, entry.statusObject));

    /// <summary>Adds each entry once, in list order; a repeated kind keeps its first icon.</summary>
    protected static void Fill<TEntry, TKind>(
        IEnumerable<TEntry> entries, Dictionary<TKind, StatusObject> icons, Func<TEntry, (TKind Kind, StatusObject Icon)> split)
        where TKind : notnull
    {
        foreach (var entry in entries)
        {
            var (kind, icon) = split(entry);
            icons.TryAdd(kind, icon);
        }
    }

    protected static void Show<TKind>(Dictionary<TKind, StatusObject> icons, TKind kind, bool visible)
        where TKind : notnull
    {
        if (icons.TryGetValue(kind, out var icon))
        {
            icon.SetVisible(visible);
        }
    }

    protected static void HideEvery<TKind>(Dictionary<TKind, StatusObject> icons)
        where TKind : notnull
    {
        foreach (var icon in icons.Values)
        {
            icon.SetVisible(false);
        }
    }
}
