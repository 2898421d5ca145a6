using System.Numerics;
using Hexstone.Battle.Effects;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Battle.Heroes.Types;
using Hexstone.Engine;
using Hexstone.Engine.Particles;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;

namespace Hexstone.Battle.Board;

/// <summary>
/// What heroes and chosen selections do to each other: neighbour buffs, the board-wide death-attack buff, linked
/// Connection groups, the full-board bonus, the selection buffs and the selections that act on the board itself.
/// </summary>
public partial class HeroManager
{
    private const float TurretSpacing = 2.0f;
    private const int TurretPlacementTries = 20;
    private const int ShowSelectionDelayMilliseconds = 300;

    protected readonly List<Hero> connectionQueue = [];
    protected readonly List<Hero> connectionGroup = [];
    protected readonly List<Turret> turrets = [];

    /// <summary>The board's stone-full particle, playing while every socket holds a hero.</summary>
    public ParticleEmitter? StoneFullParticle { get; set; }

    /// <summary>Re-applies every neighbour buff, regroups the Connection heroes and tells every hero.</summary>
    public void RefreshBuffs()
    {
        foreach (var giver in buffGivers.Values.SelectMany(list => list).ToList())
        {
            foreach (var neighbour in NeighbourHeroes(giver.GetGrid()))
            {
                neighbour.ApplyBuffFrom(giver);
            }
        }

        UpdateConnections();
        foreach (var hero in heroesByCell.Values.ToList())
        {
            hero.OnBoardRefreshed();
        }
    }

    public void AddBuffGiver(Hero giver)
    {
        ArgumentNullException.ThrowIfNull(giver);
        var type = giver.GetHeroType();
        if (!buffGivers.TryGetValue(type, out var givers))
        {
            givers = [];
            buffGivers.Add(type, givers);
        }

        if (!givers.Contains(giver))
        {
            givers.Add(giver);
        }

        foreach (var neighbour in NeighbourHeroes(giver.GetGrid()))
        {
            neighbour.ApplyBuffFrom(giver);
        }

        RefreshBuffs();
    }

    /// <summary>Takes the giver's buff off its neighbours; the type keeps its (maybe empty) list.</summary>
    public void RemoveBuffGiver(Hero giver)
    {
        ArgumentNullException.ThrowIfNull(giver);
        var type = giver.GetHeroType();
        if (buffGivers.TryGetValue(type, out var givers))
        {
            givers.Remove(giver);
        }

        foreach (var neighbour in NeighbourHeroes(giver.GetGrid()))
        {
            neighbour.RemoveBuff(type);
        }

        RefreshBuffs();
    }

    public void ClearAllBuffs()
    {
        foreach (var hero in heroesByCell.Values)
        {
            hero.ClearBuffs();
        }
    }

    /// <summary>
    /// Groups adjacent Connection heroes: each group is found by a depth-first walk over neighbour cells, and every
    /// member learns the size of its group and the cells it links to.
    /// </summary>
    public void UpdateConnections()
    {
        if (!buffGivers.TryGetValue(HeroType.Connection, out var givers))
        {
            return;
        }

        connectionQueue.Clear();
        connectionGroup.Clear();
        connectionQueue.AddRange(givers);
        var collected = new List<Vector2>();
        while (connectionQueue.Count > 0)
        {
            connectionGroup.Clear();
            CollectGroup(connectionQueue[0]);
            collected.AddRange(connectionGroup.Select(h => h.GetGrid()));
            foreach (var member in connectionGroup)
            {
                var links = GetNeighbourCells(member.GetGrid()).Where(c => collected.Exists(k => BoardGrid.SameCell(k, c))).ToList();
                if (member is Hero206_Connection connection)
                {
                    connection.SetGroupSize(connectionGroup.Count);
                    connection.SetLinks(links);
                }
            }
        }
    }

    /// <summary>After any change of heroes or sockets: buffs, buttons, the full-board state and the death-attack buff.</summary>
    public virtual void RefreshBoard()
    {
        RefreshBuffs();
        RefreshSummonButton(false);
        RefreshSummonButton(true);
        RefreshBoardFullState();
        RefreshDeathAttackBuff();
    }

    /// <summary>A full board makes the stone and every socket look strong and adds attack speed.</summary>
    public virtual void RefreshBoardFullState()
    {
        var full = IsBoardFull();
        if (full)
        {
            StoneFullParticle?.Play();
        }
        else
        {
            StoneFullParticle?.Stop();
        }

        Stone?.SetStrong(full);
        foreach (var socket in socketsByCell.Values)
        {
            socket.SetStrong(full);
        }

        attackBonus = GetAttackBonus();
        fullBoardSpeedBonus = GetFullBoardSpeedBonus();
    }

    /// <summary>The first BuffDeathAttack hero on the board buffs every hero; without one the buff goes.</summary>
    public void RefreshDeathAttackBuff()
    {
        var source = heroesByCell.Values.FirstOrDefault(h => h.GetHeroType() == HeroType.BuffDeathAttack);
        Stone?.GetDeathAttackEffectObject()?.SetActive(source is not null);
        foreach (var hero in heroesByCell.Values.ToList())
        {
            var hasBuff = hero.HasBuff(HeroType.BuffDeathAttack);
            if (source is not null && !hasBuff)
            {
                hero.ApplyBuffFrom(source);
            }
            else if (source is null && hasBuff)
            {
                hero.RemoveBuff(HeroType.BuffDeathAttack);
            }
        }
    }

    /// <summary>Records a chosen selection; the four buff kinds change how the board counts, the others only count.</summary>
    public async Task AddAppliedSelection(ISelectionEffect selection, bool isShowEffect)
    {
        ArgumentNullException.ThrowIfNull(selection);
        try
        {
            appliedSelections.Add(selection);
            switch (selection)
            {
                case SelectionReplaceBuff replace:
                    boardBuffKind = replace.effectType1 == BuffEffectType.AttackSpeed ? BoardBuffKind.AttackSpeed : BoardBuffKind.AttackPower;
                    break;
                case SelectionDoubleAndHalf doubleAndHalf:
                    (attackPowerRate, attackSpeedRate) = doubleAndHalf.effectType1 == BuffEffectType.AttackPower ? (2f, 0.5f) : (0.5f, 2f);
                    break;
            }

            OnSelectionApplied(selection);
            if (!isShowEffect)
            {
                return;
            }

            await GameTask.Delay(ShowSelectionDelayMilliseconds / 1000f, ct: DestroyCancellationToken);
            switch (selection)
            {
                case SelectionHeroTypeBuff:
                    Raise(GlobalEventType.AddSelectionHeroTypeBuff, selection);
                    break;
                case SelectionGradeTypeBuff:
                    Raise(GlobalEventType.AddSelectionGradeTypeBuff, selection);
                    break;
            }
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    /// <summary>The percent a hero type gets from the chosen hero-type buffs for one effect.</summary>
    public float GetHeroTypeBuffAmount(HeroType type, BuffEffectType effect) => SelectionBuffSum(effect, type, null);

    /// <summary>The percent a grade gets from the chosen grade buffs for one effect.</summary>
    public float GetGradeBuffAmount(GradeType grade, BuffEffectType effect) => SelectionBuffSum(effect, null, grade);

    public int CountHeroTypeBuffs(HeroType type) => appliedSelections.OfType<SelectionHeroTypeBuff>().Count(s => s.heroType == type);

    public int CountGradeBuffs(GradeType grade) => appliedSelections.OfType<SelectionGradeTypeBuff>().Count(s => s.gradeType == grade);

    public int CountSelections(SelectionType selectionType) => appliedSelections.Count(s => s.GetSelectionType() == selectionType);

    /// <summary>Enables up to count random disabled sockets, each dropping in, then settles the board.</summary>
    public void CreateRandomSockets(int count)
    {
        for (var i = 0; i < count && !AreAllSocketsEnabled(); i++)
        {
            var candidates = SocketList.Select(s => s.GetGrid())
                .Where(c => !socketsByCell.ContainsKey(c) && !BoardGrid.IsStoneCell(c)).ToList();
            if (candidates.Count == 0)
            {
                break;
            }

            GameUtil.Shuffle(candidates, Random);
            var cell = candidates[0];
            var socket = SocketList.First(s => s.GetGrid() == cell);
            socket.GameObject.SetActive(true);
            socket.Transform.KillTweens();
            socket.Transform.LocalScale = Vector2.One;
            if (socketsByCell.TryAdd(cell, socket))
            {
                _ = socket.Create(new SocketElementData(cell));
            }
        }

        RefreshBoard();
    }

    /// <summary>
    /// Enchants one random enabled socket that still has room. The run's first enchant is a good one until the
    /// player has finished the chest tutorial.
    /// </summary>
    public void EnchantRandomSocket(SelectionEnchantSocket option)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (AreAllSocketsFullyEnchanted())
        {
            return;
        }

        var candidates = socketsByCell.Where(p => !BoardGrid.IsStoneCell(p.Key) && p.Value.GetData()?.IsEnchantFull() == false)
            .Select(p => p.Value).ToList();
        if (candidates.Count == 0)
        {
            return;
        }

        GameUtil.Shuffle(candidates, Random);
        var forceGood = isFirstEnchant && !User.GetProfile().IsCompletedChestTutorial();
        isFirstEnchant = false;
        _ = candidates[0].Enchant(option.gradeList, forceGood);
        RefreshBoard();
    }

    /// <summary>
    /// Places a turret of the option's kind on a random side of the path, at least two units from every other
    /// turret; after twenty misses the next draw is taken as it is.
    /// </summary>
    public void SpawnTurret(SelectionSpawnTurret option)
    {
        ArgumentNullException.ThrowIfNull(option);
        if (ManagerTable.GetEnemyManager() is not { } enemies)
        {
            return;
        }

        var position = enemies.GetRandomSidePosition();
        for (var tries = 1; tries <= TurretPlacementTries && turrets.Exists(t => Vector2.Distance(t.Transform.Position, position) < TurretSpacing); tries++)
        {
            position = enemies.GetRandomSidePosition();
        }

        if (ManagerTable.GetPoolManager()?.SpawnTurret<Turret>(option.turretType, position) is not { } turret)
        {
            return;
        }

        turret.Init(option.turretType, option.value1, option.value2, option.value3, position);
        if (!turrets.Contains(turret))
        {
            turrets.Add(turret);
        }
    }

    public IReadOnlyList<Turret> GetTurrets() => turrets;

    /// <summary>A mode board reacts to a recorded selection, e.g. with its effect icons.</summary>
    protected virtual void OnSelectionApplied(ISelectionEffect selection)
    {
    }

    private IEnumerable<Hero> NeighbourHeroes(Vector2 cell) =>
        GetNeighbourCells(cell).Select(c => heroesByCell.GetValueOrDefault(c)).OfType<Hero>().ToList();

    private void CollectGroup(Hero hero)
    {
        connectionGroup.Add(hero);
        connectionQueue.Remove(hero);
        foreach (var cell in GetNeighbourCells(hero.GetGrid()))
        {
            if (heroesByCell.GetValueOrDefault(cell) is { } next && connectionQueue.Contains(next))
            {
                CollectGroup(next);
            }
        }
    }

    /// <summary>
    /// One buff's share of an effect. With a board kind set every effect counts towards that kind and nothing
    /// towards the other.
    /// </summary>
    // A loop rather than a query: every shot of every hero asks. Summed in double, as the query summed.
    private float SelectionBuffSum(BuffEffectType effect, HeroType? type, GradeType? grade)
    {
        var sum = 0d;
        foreach (var selection in appliedSelections)
        {
            sum += selection switch
            {
                SelectionHeroTypeBuff s when s.heroType == type =>
                    BuffSum(s.effectType1, s.effectAmount1, s.HasSecondEffect, s.effectType2, s.effectAmount2, effect),
                SelectionGradeTypeBuff s when s.gradeType == grade =>
                    BuffSum(s.effectType1, s.effectAmount1, s.HasSecondEffect, s.effectType2, s.effectAmount2, effect),
                _ => 0d,
            };
        }

        return (float)sum;
    }

    private float BuffSum(BuffEffectType type1, float amount1, bool hasSecond, BuffEffectType type2, float amount2, BuffEffectType asked)
    {
        var total = Counts(type1, asked) ? amount1 : 0f;
        if (hasSecond && Counts(type2, asked))
        {
            total += amount2;
        }

        return total;
    }

    private bool Counts(BuffEffectType effectType, BuffEffectType asked) => boardBuffKind switch
    {
        BoardBuffKind.AttackPower => asked == BuffEffectType.AttackPower,
        BoardBuffKind.AttackSpeed => asked == BuffEffectType.AttackSpeed,
        _ => effectType == asked,
    };
}
