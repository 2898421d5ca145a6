namespace Hexstone.Framework.Data;

/// <summary>One round set of a rank game: the enemy kinds of one round, one per place.</summary>
public sealed record EnemyTypes(IReadOnlyList<EnemyType> enemyTyps);
