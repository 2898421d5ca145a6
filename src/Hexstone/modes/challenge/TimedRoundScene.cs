using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;

namespace Hexstone.Modes.Challenge;

/// <summary>What both timed-round scenes add to the common battle.</summary>
public static class TimedRoundScene
{
    /// <summary>The enemy and boss pools, their overlays, the round HUD and pop-ups, and the starter.</summary>
    public static void Finish(BattleScene battle, int enemyPoolSize)
    {
        ArgumentNullException.ThrowIfNull(battle);
        foreach (var (name, template) in EnemyTemplates.EnemyPools())
        {
            battle.AddPool(name, template, enemyPoolSize);
        }

        battle.Pools.BossTemplateList = EnemyTemplates.BossTemplates();
        var limit = Framework.GameConstants.RoundEnemyLimit;
        EnemyOverlayBuilder.Build(battle.PoolRoot, limit, battlePools: battle.WarmedPools(limit));
        BattleScene.ReserveFor(limit);
        TimedRoundHudBuilder.Build((UIManager)battle.Hud, battle.HudCanvas.Transform);
        TimedRoundPopUpBuilder.AddAll(battle.PopUpRoot);
        battle.Flow.GameObject.AddComponent<TimedRoundStarter>();
    }
}
