using System.Numerics;
using Hexstone.Engine;
using Hexstone.Framework;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.InGame;

/// <summary>What bosses and enemies do to the board, kept consistent here, and the board's attack services for heroes.</summary>
public partial class HeroManager
{
    /// <summary>The hero-locking enemy locks one random hero; nothing on an empty board.</summary>
    public void LockRandomHero()
    {
        if (heroesByCell.Count > 0)
        {
            heroesByCell.Values.ElementAt(Random.Next(heroesByCell.Count)).ShowLock();
        }
    }

    /// <summary>
    /// The shuffling boss: drags end, panels close, and every hero jumps to a random one of the cells that held
    /// heroes (maybe its own); buffs come back once they have landed.
    /// </summary>
    public async Task ChangeHeroLocation()
    {
        try
        {
            EndDragAndClosePanels();
            var cells = heroesByCell.Keys.ToList();
            var heroes = heroesByCell.Values.ToList();
            if (cells.Count == 0)
            {
                return;
            }

            GameUtil.Shuffle(cells, Random);
            heroesByCell.Clear();
            for (var i = 0; i < heroes.Count; i++)
            {
                heroes[i].MoveToSocket(cells[i], socketsByCell[cells[i]].Transform.Position, false, null);
                heroesByCell[cells[i]] = heroes[i];
            }

            ClearAllBuffs();
            await GameTask.Delay(HeroChangeGridDuration, ct: DestroyCancellationToken);
            PlaySound(SoundNames.HeroDown);
            RefreshBuffs();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    /// <summary>
    /// The type-changing boss: every hero is replaced on its cell by a random deck hero; level and counts stay.
    /// </summary>
    public void ChangeHeroTypes()
    {
        EndDragAndClosePanels();
        var cells = heroesByCell.Keys.ToList();
        foreach (var cell in cells)
        {
            RemoveHeroAt(cell);
        }

        heroesByCell.Clear();
        foreach (var cell in cells)
        {
            SummonRandomHero(cell, false);
            SpawnEffect(PoolKeys.EffectPoolKeys.HeroChangeTypeEffect, socketsByCell[cell].Transform.Position);
        }

        RefreshBuffs();
    }

    /// <summary>Fires the shooter's projectile from its socket, or from the position when its cell has none.</summary>
    public void FireBullet(Vector2 position, Enemy? target, Hero shooter)
    {
        ArgumentNullException.ThrowIfNull(shooter);
        var start = socketsByCell.TryGetValue(shooter.GetGrid(), out var socket) ? socket.Transform.Position : position;
        ManagerTable.GetPoolManager()?.Spawn<Bullet>(HeroResourceKeys.GetBulletKey(shooter.GetHeroType()), start)?.Init(target, shooter);
    }

    private void EndDragAndClosePanels()
    {
        Raise(GlobalEventType.PickDownHero);
        Raise(GlobalEventType.InactiveInGameHeroInfoPanel);
        Raise(GlobalEventType.InactiveInGameSocketInfoPanel);
    }
}
