using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Battle.Heroes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Battle.Board;

/// <summary>Set-up of the run and every way a hero comes onto the board.</summary>
public partial class HeroManager
{
    private const int AttackerOnlyHeroCount = 4;
    private const float SummonFlightSeconds = 0.5f;

    private ScheduledCall? boardRefresh;

    /// <summary>
    /// Fixes the deck, counts and level of the run: from the player's save, or from the saved ongoing game with its
    /// sockets and heroes when a run is resumed.
    /// </summary>
    public virtual void SetUp(bool resume)
    {
        hasLegendaryCell = false;
        isSummonEnabled = true;
        isFirstEnchant = true;

        // Heroes copy the critical damage when they are made, so the player's value is in place before any of them.
        criticalDamage = User.GetProfile().GetCriticalDamage();
        if (resume)
        {
            RestoreOngoingGame();
        }
        else
        {
            level = 0;
            summonCount = User.GetProfile().GetStartSummonCount();
            legendarySummonCount = 0;
            deckHeroData = [.. CurrentDeck().Select(GetHeroData)];
        }

        RefreshSummonButton(false);
        RefreshSummonButton(true);
        attackBonus = GetAttackBonus();
        fullBoardSpeedBonus = GetFullBoardSpeedBonus();
        Stone?.RefreshLevelDisplay(level);
        Stone?.OnBoardSetUp();
    }

    /// <summary>
    /// The normal summon button: a random deck hero on a random free socket. Nothing is spent when no hero could be
    /// made, and nothing happens without a count or a free socket.
    /// </summary>
    public virtual void Summon()
    {
        if (!isSummonEnabled || summonCount <= 0 || ManagerTable.GetFlowManager()?.IsPlaying() == false
            || RandomFreeCell() is not { } cell)
        {
            return;
        }

        if (SummonRandomHero(cell, true) is not { } hero)
        {
            return;
        }

        summonCount--;
        totalSummonCount++;
        switch (GetHeroData(hero.GetHeroType()).gradeType)
        {
            case GradeType.Epic:
                epicSummonCount++;
                break;
            case GradeType.Rare:
                rareSummonCount++;
                break;
            case GradeType.Common:
                commonSummonCount++;
                break;
        }

        RefreshSummonButton(false);
        RefreshSummonButton(true);
    }

    /// <summary>A uniformly random enabled cell without a hero; none when the board is full.</summary>
    public Vector2? RandomFreeCell()
    {
        var free = FreeCells();
        return free.Count == 0 ? null : free[Random.Next(free.Count)];
    }

    /// <summary>The enabled cells without a hero, in the board's cell order.</summary>
    public List<Vector2> FreeCells() => [.. socketsByCell.Keys.Where(c => !heroesByCell.ContainsKey(c))];

    /// <summary>
    /// A random hero of the deck on the cell. While at most four heroes stand, only the deck's attackers are drawn
    /// (when it has any), so a board always opens with heroes that shoot.
    /// </summary>
    public virtual Hero? SummonRandomHero(Vector2 cell, bool playAppear)
    {
        var attackerSlots = Enumerable.Range(0, deckHeroData.Length).Where(i => deckHeroData[i].IsAttacker()).ToList();
        var slot = heroesByCell.Count > AttackerOnlyHeroCount || attackerSlots.Count == 0
            ? Random.Next(0, deckHeroData.Length)
            : attackerSlots[Random.Next(0, attackerSlots.Count)];
        var data = IsUseTestHeroType ? GetHeroData(TestHeroType) : deckHeroData[slot];
        return CreateHero(data, cell, playAppear);
    }

    /// <summary>The one way a hero comes onto the board; none when the cell already holds one or has no socket.</summary>
    public Hero? CreateHero(HeroData data, Vector2 cell, bool playAppear)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (heroesByCell.ContainsKey(cell) || !socketsByCell.TryGetValue(cell, out var socket))
        {
            return null;
        }

        var position = socket.Transform.Position;
        if (ManagerTable.GetPoolManager()?.Spawn<Hero>(HeroResourceKeys.GetHeroKey(data.heroType), position) is not { } hero)
        {
            Log.Warning($"No hero of {data.heroType} could be taken from its pool.");
            return null;
        }

        var fills = !IsBoardFull() && socketsByCell.Count - heroesByCell.Count == 1;
        if (fills)
        {
            StoneSocket?.SelectAsStone();
        }

        heroesByCell[cell] = hero;
        hero.Init(position, cell, data, playAppear);
        RefreshBuffs();
        boardRefresh?.Cancel();
        boardRefresh = After(HeroShowDuration, () => RefreshBoardAfterShow(fills), unscaled: true);
        if (GetHeroData(data.heroType).gradeType == GradeType.Legendary)
        {
            legendaryCreatedCount++;
        }

        return hero;
    }

    /// <summary>A hero of the deck slot on the cell, without the appear show; a resumed run's heroes come this way.</summary>
    public Hero? CreateDeckHero(Vector2 cell, int deckIndex) => CreateHero(deckHeroData[deckIndex], cell, false);

    /// <summary>
    /// The legendary summon button: reserves a random free cell for the choice (the same one until a legendary hero
    /// is created) and opens the choice there, at once when it is opened again.
    /// </summary>
    public virtual void OpenLegendarySummon()
    {
        // A normal summon may have taken the kept cell while the choice was closed; the choice then moves.
        if (!hasLegendaryCell || heroesByCell.ContainsKey(legendaryCell))
        {
            if (RandomFreeCell() is not { } cell)
            {
                return;
            }

            legendaryCell = cell;
        }

        var showAtOnce = hasLegendaryCell;
        hasLegendaryCell = true;
        OpenLegendaryChoice(socketsByCell[legendaryCell].Transform, legendaryCell, showAtOnce);
    }

    /// <summary>The cell kept for the open legendary choice, if one is kept.</summary>
    public Vector2? GetLegendaryCell() => hasLegendaryCell ? legendaryCell : null;

    /// <summary>
    /// Creates the legendary hero chosen for the reserved cell and frees the reservation; when the cell cannot take
    /// it, the legendary summon is not spent.
    /// </summary>
    public virtual void CreateSelectedLegendary(HeroType type, Vector2 cell)
    {
        if (CreateHero(GetHeroData(type), cell, true) is null)
        {
            Log.Warning($"The chosen legendary hero could not stand on {cell}; the summon is kept.");
            return;
        }

        if (ManagerTable.GetFlowManager() is { } flow)
        {
            flow.SetGameSpeed(flow.GetGameSpeedStep());
        }

        isSummonEnabled = true;
        OnHeroCreated();
        hasLegendaryCell = false;
        legendarySummonCount--;
        totalSummonCount++;
        RefreshSummonButton(true);
    }

    /// <summary>
    /// Shows the legendary hero choice over the reserved socket; the interface's choice pop-up is opened by the mode
    /// board that has one, and its pick comes back through <see cref="CreateSelectedLegendary"/>.
    /// </summary>
    protected virtual void OpenLegendaryChoice(Transform anchor, Vector2 cell, bool showAtOnce)
    {
    }

    /// <summary>Called after a legendary creation; the mode boards act on it.</summary>
    public virtual void OnHeroCreated()
    {
    }

    /// <summary>Called by the Merge-gain-summon hero when merged; the mode boards grant the summons.</summary>
    public virtual void GainSummonCountFromHero(float amount)
    {
    }

    /// <summary>Shows a summon count on its button, enabled while a count is left and a socket is free.</summary>
    public void RefreshSummonButton(bool isLegendary)
    {
        if (!isLegendary)
        {
            Raise(GlobalEventType.UpdateSummonCount, summonCount);
        }

        var count = isLegendary ? legendarySummonCount : summonCount;
        ManagerTable.GetUIManager()?.SetSummonButton(isLegendary, count, count > 0 && heroesByCell.Count < socketsByCell.Count);
    }

    /// <summary>
    /// Adds summon counts: at once, or when the summon icon flown from the start point lands on its button (at once
    /// when the scene has no icon or button to fly to).
    /// </summary>
    public void AddSummonCount(bool isLegendary, int count, bool fly, Vector2 from)
    {
        void Complete()
        {
            PlaySound(SoundNames.GainSummonCount);
            if (isLegendary)
            {
                legendarySummonCount += count;
            }
            else
            {
                summonCount += count;
            }

            RefreshSummonButton(isLegendary);
            ManagerTable.GetUIManager()?.PunchSummonButton(isLegendary);
        }

        var ui = ManagerTable.GetUIManager();
        var button = isLegendary ? ui?.GetLegendarySummonIconTarget() : ui?.GetSummonIconTarget();
        var poolName = isLegendary ? PoolKeys.UIPoolKeys.SummonMoveToLegendaryButton : PoolKeys.UIPoolKeys.SummonMoveToButton;
        if (fly && button is not null && ManagerTable.GetPoolManager()?.Spawn<SummonMoveToButton>(poolName, from) is { } icon)
        {
            icon.Init(from, button, SummonFlightSeconds, Complete);
        }
        else
        {
            Complete();
        }
    }

    public void AddSummonCountNow(bool isLegendary, int count) => AddSummonCount(isLegendary, count, false, Vector2.Zero);

    public void AddSummonCountFromTransform(bool isLegendary, int count, Transform from)
    {
        ArgumentNullException.ThrowIfNull(from);
        AddSummonCount(isLegendary, count, true, from.Position);
    }

    public void AddSummonCountFromPosition(bool isLegendary, int count, Vector2 from) => AddSummonCount(isLegendary, count, true, from);

    /// <summary>
    /// Grants summons one by one, each flown from the point, a term apart; the callback runs after the end delay.
    /// A board destroyed meanwhile grants nothing more.
    /// </summary>
    public async Task GainCreateCount(bool isLegendary, int count, Vector2 createPos, float term, float endDelay, Action? callback)
    {
        try
        {
            for (var i = 0; i < count; i++)
            {
                AddSummonCountFromPosition(isLegendary, 1, createPos);
                await GameTask.Delay(term, ct: DestroyCancellationToken);
            }

            await GameTask.Delay(endDelay, ct: DestroyCancellationToken);
            callback?.Invoke();
        }
        catch (Exception error)
        {
            GameUtil.LogAsyncException(error);
        }
    }

    protected void Raise(GlobalEventType type, object? payload = null) => GlobalManagerTable.EventManager?.Dispatch(type, this, payload);

    protected static void PlaySound(string key) => GlobalManagerTable.SoundManager?.PlaySfx(key);

    protected static GameObject? SpawnEffect(string poolName, Vector2 position) =>
        ManagerTable.GetPoolManager()?.SpawnByName(poolName, position);

    private void RestoreOngoingGame()
    {
        var ongoing = User.GetOngoingGame();
        level = ongoing.level;
        summonCount = ongoing.possibleSummonCount;
        deckHeroData = [.. (ongoing.heroDeck ?? []).Select(GetHeroData)];
        foreach (var saved in ongoing.socketList)
        {
            if (SocketList.Find(s => BoardGrid.SameCell(s.GetGrid(), saved.grid)) is not { } socket)
            {
                Log.Warning($"The saved run has a socket on {saved.grid}, which this board does not have.");
                continue;
            }

            socket.GameObject.SetActive(true);
            if (socketsByCell.TryAdd(socket.GetGrid(), socket))
            {
                socket.SetData(saved);
            }
        }

        foreach (var (cell, hero) in ongoing.heroDict)
        {
            if (hero.heroType is { } type)
            {
                CreateHero(GetHeroData(type), cell, false);
            }
            else
            {
                CreateDeckHero(cell, hero.deckIndex);
            }
        }
    }

    /// <summary>The board settles once the new hero has shown: on real time, so a paused game still settles.</summary>
    private void RefreshBoardAfterShow(bool fills)
    {
        RefreshBoard();
        if (fills)
        {
            Raise(GlobalEventType.ShowSocketFullEffectInStoneInfoPanel);
        }
    }
}
