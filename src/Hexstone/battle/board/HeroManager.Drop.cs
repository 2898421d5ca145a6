using System.Collections;
using System.Numerics;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Board;

/// <summary>
/// What a dragged hero does where it is dropped: merge with a hero of its type, copy or switch with another hero,
/// move to a free socket (RandomDamage heroes only), or nothing. Merges are the only source of board levels.
/// </summary>
public partial class HeroManager
{
    private const int LegendaryMergeLevels = 3;
    private const int SelectionLevelStep = 5;
    private static readonly Vector2 StonePunch = new(0.1f, 0.1f);
    private const float StonePunchSeconds = 0.1f;

    /// <summary>What dropping the dragged hero on the other would start; none when nothing would.</summary>
    public Action? GetMergeAction(Hero dragged, Hero target)
    {
        ArgumentNullException.ThrowIfNull(dragged);
        ArgumentNullException.ThrowIfNull(target);
        var type = dragged.GetHeroType();
        if (type == HeroType.Adaptation || type == target.GetHeroType())
        {
            return () => MergeHeroes(target.GetGrid(), dragged, target);
        }

        return type switch
        {
            HeroType.Copy => () => CopyHero(dragged, target),
            HeroType.Switch => () => _ = SwitchHero(dragged, target),
            _ => null,
        };
    }

    public bool CanMerge(Hero dragged, Hero target) => GetMergeAction(dragged, target) is not null;

    /// <summary>Marks the socket the dragged hero would land on: a hero it acts on, a free socket, or its own.</summary>
    public void MarkDropTarget(Hero dragged)
    {
        ArgumentNullException.ThrowIfNull(dragged);
        foreach (var socket in socketsByCell.Values)
        {
            socket.SetSelected(false);
        }

        var cell = NearestActionTarget(dragged)?.GetGrid()
            ?? (dragged.GetHeroType() == HeroType.RandomDamage ? NearestFreeSocket(dragged) : null)
            ?? dragged.GetGrid();
        socketsByCell.GetValueOrDefault(cell)?.SetSelected(true);
    }

    /// <summary>Starts what the release of the dragged hero does, and answers what it started.</summary>
    public DropResult DropHero(Hero dragged)
    {
        ArgumentNullException.ThrowIfNull(dragged);
        if (NearestActionTarget(dragged) is { } target)
        {
            GetMergeAction(dragged, target)!();
            return DropResult.Merged;
        }

        if (dragged.GetHeroType() == HeroType.RandomDamage && LastFreeSocketInReach(dragged) is { } cell)
        {
            MoveToFreeSocket(dragged, cell);
            return DropResult.Moved;
        }

        return DropResult.Empty;
    }

    /// <summary>The hero asks for this after a merge, copy or switch it started.</summary>
    public void SelectStoneSocket() => StoneSocket?.SelectAsStone();

    /// <summary>
    /// Both heroes leave, a random deck hero takes the target's cell, and the level rises a moment later (by 3 when
    /// a Legendary hero took part). Crossing a multiple of 5 stops summoning until the mode's choice is made.
    /// </summary>
    public virtual void MergeHeroes(Vector2 cell, Hero dragged, Hero target)
    {
        ArgumentNullException.ThrowIfNull(dragged);
        ArgumentNullException.ThrowIfNull(target);
        PlaySound(SoundNames.HeroMerge);
        var targetCell = target.GetGrid();
        if (!dragged.OnMerged(targetCell))
        {
            target.OnMerged(targetCell);
        }

        var levels = dragged.GetHeroData().gradeType == GradeType.Legendary || target.GetHeroData().gradeType == GradeType.Legendary
            ? LegendaryMergeLevels
            : 1;
        RemoveHeroAt(dragged.GetGrid());
        RemoveHeroAt(targetCell);
        SummonRandomHero(cell, true);
        if (!dragged.OnMergeCompleted(targetCell))
        {
            target.OnMergeCompleted(targetCell);
        }

        if (level / SelectionLevelStep != (level + levels) / SelectionLevelStep)
        {
            isSummonEnabled = false;
        }

        After(HeroShowDuration, unscaled: true, action: () =>
        {
            Stone?.Transform.TweenPunchScale(StonePunch, StonePunchSeconds, 1, 1f);
            LevelUp(levels);
        });
        RefreshSummonButton(false);
        RefreshSummonButton(true);
    }

    /// <summary>Raises the board level with its bonuses, the stone's show and a merge effect on every hero.</summary>
    public virtual void LevelUp(int levels)
    {
        level += levels;
        attackBonus = GetAttackBonus();
        fullBoardSpeedBonus = GetFullBoardSpeedBonus();
        Stone?.LevelUp(level, levels);
        foreach (var hero in heroesByCell.Values)
        {
            SpawnEffect(PoolKeys.EffectPoolKeys.HeroMergeEffect, hero.Transform.Position)?.GetComponent<HeroMergeParticle>()?.Play();
        }

        Raise(GlobalEventType.ShowStoneLevelUpEffectInStoneInfoPanel);
    }

    /// <summary>
    /// The Copy hero jumps home and turns into copies of the target: up to its first effect value on random free
    /// cells, and one in its own place. A copy raises no level.
    /// </summary>
    public void CopyHero(Hero copier, Hero target)
    {
        ArgumentNullException.ThrowIfNull(copier);
        ArgumentNullException.ThrowIfNull(target);
        PlaySound(SoundNames.HeroMerge);
        var home = copier.GetGrid();
        var homePosition = socketsByCell.TryGetValue(home, out var homeSocket) ? homeSocket.Transform.Position : copier.Transform.Position;
        var wasSummonEnabled = isSummonEnabled;
        isSummonEnabled = false;
        var copied = false;
        copier.JumpTo(homePosition, HeroChangeGridDuration, () =>
        {
            copied = true;
            var data = target.GetHeroData();
            var free = FreeCells();
            for (var i = 0; i < (int)copier.GetEffectValue1() && free.Count > 0; i++)
            {
                var cell = free[Random.Next(free.Count)];
                SpawnEffect(PoolKeys.EffectPoolKeys.CopyEffect, socketsByCell[cell].Transform.Position);
                CreateHero(data, cell, false);
                free.Remove(cell);
            }

            RemoveHeroAt(home);
            SpawnEffect(PoolKeys.EffectPoolKeys.CopyEffect, homePosition);
            CreateHero(data, home, false);
            isSummonEnabled = wasSummonEnabled;
            PlaySound(SoundNames.HeroDown);
        });
        StartRoutine(RestoreSummonIfCopyLost(copier, () => copied, wasSummonEnabled));
    }

    /// <summary>The Switch hero and the target swap cells; buffs come off for the jump and back on after it.</summary>
    public async Task SwitchHero(Hero switcher, Hero target)
    {
        ArgumentNullException.ThrowIfNull(switcher);
        ArgumentNullException.ThrowIfNull(target);
        try
        {
            var removedGivers = new List<Hero>();
            foreach (var hero in new[] { switcher, target }.Where(h => buffGivers.ContainsKey(h.GetHeroType())))
            {
                RemoveBuffGiver(hero);
                removedGivers.Add(hero);
            }

            switcher.ClearBuffs();
            target.ClearBuffs();
            var (switcherCell, targetCell) = (switcher.GetGrid(), target.GetGrid());
            heroesByCell.Remove(switcherCell);
            heroesByCell.Remove(targetCell);
            switcher.MoveToSocket(targetCell, socketsByCell[targetCell].Transform.Position, false, null);
            target.MoveToSocket(switcherCell, socketsByCell[switcherCell].Transform.Position, false, null);
            heroesByCell[targetCell] = switcher;
            heroesByCell[switcherCell] = target;
            await GameTask.Delay(HeroChangeGridDuration);
            PlaySound(SoundNames.HeroDown);
            foreach (var hero in removedGivers.Where(h => !h.IsDestroyed))
            {
                AddBuffGiver(hero);
            }

            RefreshBoard();
            switcher.OnSwitched();
            target.OnSwitched();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    /// <summary>A copier destroyed during its jump never copies; summoning must not stay off for good then.</summary>
    private IEnumerator RestoreSummonIfCopyLost(Hero copier, Func<bool> copied, bool wasSummonEnabled)
    {
        yield return new WaitWhile(() => !copied() && !copier.IsDestroyed);
        if (!copied())
        {
            isSummonEnabled = wasSummonEnabled;
        }
    }

    private static float Distance(Hero hero, Vector2 position) => Vector2.Distance(hero.GetDragTransform().Position, position);

    /// <summary>The nearest other hero in reach (the stone cell skipped) that the dragged hero acts on.</summary>
    private Hero? NearestActionTarget(Hero dragged)
    {
        Hero? nearest = null;
        var best = DropRadius;
        foreach (var (cell, hero) in heroesByCell)
        {
            if (hero == dragged || BoardGrid.IsStoneCell(cell) || !CanMerge(dragged, hero))
            {
                continue;
            }

            var distance = Distance(dragged, hero.GetDragTransform().Position);
            if (distance < best)
            {
                (nearest, best) = (hero, distance);
            }
        }

        return nearest;
    }

    private IEnumerable<KeyValuePair<Vector2, Socket>> FreeSocketsInReach(Hero dragged) =>
        socketsByCell.Where(p => !heroesByCell.ContainsKey(p.Key) && !BoardGrid.SameCell(p.Key, dragged.GetGrid())
            && !BoardGrid.IsStoneCell(p.Key) && Distance(dragged, p.Value.Transform.Position) < DropRadius);

    private Vector2? NearestFreeSocket(Hero dragged) =>
        FreeSocketsInReach(dragged).OrderBy(p => Distance(dragged, p.Value.Transform.Position)).Select(p => (Vector2?)p.Key).FirstOrDefault();

    /// <summary>On release the last free socket in reach, in the board's cell order, is taken.</summary>
    private Vector2? LastFreeSocketInReach(Hero dragged) => FreeSocketsInReach(dragged).Select(p => (Vector2?)p.Key).LastOrDefault();

    private void MoveToFreeSocket(Hero hero, Vector2 cell)
    {
        heroesByCell.Remove(hero.GetGrid());
        hero.MoveToSocket(cell, socketsByCell[cell].Transform.Position, false, () => PlaySound(SoundNames.HeroDown));
        heroesByCell[cell] = hero;
    }
}
