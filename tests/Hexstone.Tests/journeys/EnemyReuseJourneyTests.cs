using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Tests.Journeys;

/// <summary>Pooled enemies come back for a new life in a real Wave game and carry nothing of the last one.</summary>
public sealed class EnemyReuseJourneyTests : JourneyFixture
{
    private readonly Dictionary<Enemy, int> lives = [];
    private readonly HashSet<Enemy> iceInSecondLife = [];
    private readonly HashSet<Enemy> alive = [];

    /// <summary>Counts each enemy object's lives and notes a reused one that stood on ice in a later life.</summary>
    private void Watch()
    {
        var now = ManagerTable.GetEnemyManager()!.GetEnemyList().Where(e => !e.IsDead).ToHashSet();
        foreach (var enemy in now.Where(e => !alive.Contains(e)))
        {
            lives[enemy] = lives.GetValueOrDefault(enemy) + 1;
        }

        foreach (var enemy in now.Where(e => lives[e] > 1 && e.OnIce))
        {
            iceInSecondLife.Add(enemy);
        }

        alive.Clear();
        alive.UnionWith(now);
    }

    private void PlayWatching(float seconds)
    {
        for (var t = 0f; t < seconds; t += Host.FrameDelta)
        {
            Host.Step();
            Watch();
        }
    }

    private static Vector2 FreeCell(HeroManager board) => board.GetSocketsByCell().Keys.First(c => !board.GetHeroesByCell().ContainsKey(c));

    [Fact]
    public void Enemies_that_died_in_a_blizzard_walk_their_next_life_through_ice_and_leave_it_at_full_speed()
    {
        StartAsReturningPlayer();
        Tap("GameStartButton");
        PlayUntilScene(SceneNames.InGameWave);
        var enemies = ManagerTable.GetEnemyManager()!;
        PlayUntil(() => enemies.GetEnemyCount() > 0, "the first wave came");

        // A legendary Blizzard hero stands on the board, as the legendary pick puts one there, and slows the field.
        var board = ManagerTable.GetHeroManager()!;
        var heroes = GlobalManagerTable.DataManager!.heroDataTable;
        var blizzardCell = FreeCell(board);
        board.CreateHero(heroes[HeroType.Blizzard], blizzardCell, false);
        PlayWatching(20f);

        // The Blizzard hero leaves; an Ice hero lays short ice areas where it hits, into the next wave.
        board.RemoveHeroAt(blizzardCell);
        PlayWatching(6f);
        var iceCell = FreeCell(board);
        board.CreateHero(heroes[HeroType.Ice], iceCell, false);
        PlayWatching(14f);
        board.RemoveHeroAt(iceCell);
        PlayWatching(3f);

        Assert.NotEmpty(iceInSecondLife);
        var stillSlowed = alive.Where(e => e.OnIce).Select(e => $"{e.GameObject.Name} in life {lives[e]}").ToList();
        Assert.Empty(stillSlowed);
    }
}
