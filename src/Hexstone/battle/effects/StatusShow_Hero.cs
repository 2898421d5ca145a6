using Hexstone.Framework;

namespace Hexstone.Battle.Effects;

/// <summary>The icon of one hero state (the lock) in a hero's status row.</summary>
public sealed record HeroStatusShowObject(HeroStatusType type, StatusObject statusObject);

/// <summary>A hero's status row: the buff icons and the lock.</summary>
public class StatusShow_Hero : StatusShow
{
    private readonly Dictionary<HeroStatusType, StatusObject> heroStatusObjects = new(new HeroStatusTypeComparer());

    public List<HeroStatusShowObject> HeroStatusShowObjectList { get; } = [];

    public void SetStatusIcon(HeroStatusType type, bool visible) => Show(heroStatusObjects, type, visible);

    public void HideAllStatusIcons() => HideEvery(heroStatusObjects);

    protected override void OnCreated()
    {
        base.OnCreated();
        Fill(HeroStatusShowObjectList, heroStatusObjects, entry => (entry.type, entry.statusObject));
    }

    /// <summary>Whether the lock icon's own object is switched on; false when the row has no lock icon.</summary>
    public bool IsLocked() =>
        heroStatusObjects.TryGetValue(HeroStatusType.Lock, out var icon) && icon.GameObject.ActiveSelf;
}
