using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Projectiles;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Board;

/// <summary>What bosses and enemies do to the board, kept consistent here, and the board's attack services for heroes.</summary>
public partial class HeroManager
{
    private static readonly Vector2 RemoveShotOffset = new(0.1f, 1.1f);

    /// <summary>
    /// The hero-removing bosses: up to count random heroes are each hit by a shot from just above the top edge; a
    /// hero stays on the board, still attacking, until its shot lands.
    /// </summary>
    public void RemoveRandomHeroes(int count)
    {
        var candidates = heroesByCell.Keys.ToList();
        for (var i = 0; i < count && candidates.Count > 0; i++)
        {
            var cell = candidates[Random.Next(candidates.Count)];
            candidates.Remove(cell);
            var target = socketsByCell[cell].Transform.Position;
            var start = WorldOfViewport(new Vector2(ViewportOf(target).X + RemoveShotOffset.X, RemoveShotOffset.Y));
            if (SpawnEffect(PoolKeys.EffectPoolKeys.HeroRemoveBullet, start)?.GetComponent<HeroRemoveBullet>() is not { } shot)
            {
                RemoveHero(cell);
                continue;
            }

            shot.Fly(target, () => RemoveHero(cell));
        }
    }

    /// <summary>The blizzard hero's storm, dropped from the top centre of the view.</summary>
    public void SpawnBlizzard(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        ManagerTable.GetPoolManager()?.Spawn<Blizzard>(PoolKeys.EffectPoolKeys.Blizzard, WorldOfViewport(new Vector2(0.5f, 1f)))?.Init(hero);
    }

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

    /// <summary>A point of the view, (0, 0) its bottom left and (1, 1) its top right, in the world of the main camera.</summary>
    private static Vector2 WorldOfViewport(Vector2 viewport)
    {
        var viewSize = RenderSystem.Current.ViewSize;
        var view = new Vector2(viewport.X * viewSize.X, (1 - viewport.Y) * viewSize.Y);
        return Camera2D.Main?.ViewToWorldPoint(view, viewSize) ?? view;
    }

    private static Vector2 ViewportOf(Vector2 world)
    {
        var viewSize = RenderSystem.Current.ViewSize;
        var view = Camera2D.Main?.WorldToViewPoint(world, viewSize) ?? world;
        return new Vector2(view.X / viewSize.X, 1 - (view.Y / viewSize.Y));
    }

    private void RemoveHero(Vector2 cell)
    {
        PlaySound(SoundNames.Fire);
        RemoveHeroAt(cell);
        RefreshBoard();
    }

    private void EndDragAndClosePanels()
    {
        Raise(GlobalEventType.PickDownHero);
        Raise(GlobalEventType.InactiveInGameHeroInfoPanel);
        Raise(GlobalEventType.InactiveInGameSocketInfoPanel);
    }
}
