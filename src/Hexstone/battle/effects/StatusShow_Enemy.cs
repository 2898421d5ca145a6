using Hexstone.Framework;

namespace Hexstone.Battle.Effects;

/// <summary>The icon of one enemy skill in an enemy's status row.</summary>
public sealed record EnemyStatusShowObject(EnemyStatusType type, StatusObject statusObject);

/// <summary>An enemy's status row: the hero-type debuff icons and the icons of the skills acting on it.</summary>
public class StatusShow_Enemy : StatusShow
{
    private readonly Dictionary<EnemyStatusType, StatusObject> skillStatusObjects = new(new EnemyStatusTypeComparer());

    public List<EnemyStatusShowObject> EnemyStatusShowObjectList { get; } = [];

    public void SetSkillIcon(EnemyStatusType type, bool visible) => Show(skillStatusObjects, type, visible);

    public void HideSkillIcons() => HideEvery(skillStatusObjects);

    protected override void OnCreated()
    {
        base.OnCreated();
        Fill(EnemyStatusShowObjectList, skillStatusObjects, entry => (entry.type, entry.statusObject));
    }
}
