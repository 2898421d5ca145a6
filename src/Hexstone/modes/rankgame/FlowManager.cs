namespace Hexstone.Modes.RankGame;

/// <summary>The ranked game of timed rounds: the Challenge rounds, without the summon after each spawn phase.</summary>
public class FlowManager : Challenge.FlowManager
{
    protected override bool GrantsSummonAfterSpawnPhase => false;
}
