namespace Hexstone.Framework.Selection;

/// <summary>A turret placed on the enemy path; its values go to the turret.</summary>
public sealed class SelectionSpawnTurret(TurretType turretType, float value1 = 0, float value2 = 0, float value3 = 0)
    : ISelectionEffect
{
    public TurretType turretType { get; } = turretType;
    public float value1 { get; } = value1;
    public float value2 { get; } = value2;
    public float value3 { get; } = value3;

    public SelectionType GetSelectionType() => SelectionType.SpawnTurret;
}
