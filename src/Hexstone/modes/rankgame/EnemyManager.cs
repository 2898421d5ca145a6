namespace Hexstone.Modes.RankGame;

/// <summary>The ranked game's registry: the same rounds, limit and boss announcements as Challenge.</summary>
public class EnemyManager : Challenge.EnemyManager
{
}
