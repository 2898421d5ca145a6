using Hexstone.Battle.Frame;
using Hexstone.Modes.Challenge;

namespace Hexstone.Modes.RankGame;

/// <summary>
/// Builds the scene "06.InGame_RankGame": the common battle with the ranked managers, the enemies and bosses,
/// their overlays, the round HUD and pop-ups, and the start roulette that draws the deck before the rounds begin.
/// </summary>
public static class RankGameSceneBuilder
{
    public const int EnemyPoolSize = 4;

    public static void Build() => BuildBattle();

    /// <summary>The scene's content, for the scene and for tests that look at it.</summary>
    public static BattleScene BuildBattle()
    {
        var battle = BattleSceneBuilder.Build<FlowManager, HeroManager, EnemyManager, UIManager, Stone>(InGameType.Wave);
        TimedRoundScene.Finish(battle, EnemyPoolSize);
        battle.Flow.GameObject.GetComponent<TimedRoundStarter>()!.Roulette = HeroRouletteBuilder.Add(battle.PopUpRoot);
        return battle;
    }
}
