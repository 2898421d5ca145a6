/*
 * Lists a chapter's bosses and enemies in pooled rows. Opening resets the scroll, then compares
 * the chapter with the one last built; only a different chapter hides the old rows and takes new
 * ones through Take. Bosses and enemies come from the chapter's wave data, and the order on screen
 * is set by sibling position, not by the order of the row list.
 */
using System.Numerics;
using Hexstone.Engine.Pools;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;

namespace Hexstone.Progression.Chapter;

public sealed record ChapterEnemyPopUpArgs(int Chapter) : PopUpArgs;

/// <summary>
/// The enemies of a chapter: its bosses, the last boss wave's first, then its ordinary enemies in table order.
/// The rows are built once per chapter; opening the same chapter again only scrolls back to the top.
/// </summary>
public sealed class ChapterEnemyPopUp : PopUp
{
    private readonly List<EnemyInfoElement> rows = [];
    /// <summary>
    /// Starts at 0, which is no chapter because they count from 1, so the first opening builds the
    /// rows.
    /// </summary>
    private int builtChapter;

    public ObjectPool? EnemyInfoElementPool { get; set; }

    public ScrollRect? ScrollRect { get; set; }

    public RectTransform? RowParent { get; set; }

    /// <summary>
    /// In the order taken: bosses from the first wave on, then enemies. On screen the bosses run
    /// the other way.
    /// </summary>
    public IReadOnlyList<EnemyInfoElement> Rows => rows;

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        ScrollRect?.VerticalNormalizedPosition = 1f;
        if (Args is not ChapterEnemyPopUpArgs args || args.Chapter == builtChapter)
        {
            return;
        }

        builtChapter = args.Chapter;
        foreach (var row in rows)
        {
            row.GameObject.SetActive(false);
        }

        rows.Clear();
        // Comparing with true also covers a missing data manager, where the result is null; past
        // this point waves is set.
        if (GlobalManagerTable.DataManager?.waveDataTable.TryGetValue(args.Chapter, out var waves) != true)
        {
            return;
        }

        for (var i = 0; i < waves!.bossType.Count; i++)
        {
            if (Take() is { } row)
            {
                row.SetBoss(GameConstants.BossWaveInterval * (i + 1), waves.bossType[i]);
                // Each boss goes above the one before: bosses A, B, C end up as C, B, A. The wave
                // number is one interval for A, two for B, three for C.
                row.Transform.SetAsFirstSibling();
            }
        }

        foreach (var enemy in waves.enemyType)
        {
            if (Take() is { } row)
            {
                row.SetEnemy(enemy);
                // Moves the row below the bosses and the enemies already placed, wherever a reused
                // row stood before.
                row.Transform.SetAsLastSibling();
            }
        }
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
    }

    /// <summary>
    /// Null when the pool or its row component is missing; the caller then skips that entry and
    /// goes on.
    /// </summary>
    private EnemyInfoElement? Take()
    {
        if (EnemyInfoElementPool?.GetNext(Vector2.Zero, RowParent)?.GetComponent<EnemyInfoElement>() is not { } row)
        {
            return null;
        }

        rows.Add(row);
        row.Transform.LocalScale = Vector2.One;
        return row;
    }
}
