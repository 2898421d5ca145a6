/*
 * Fills a row of the chapter's enemy list in one of two layouts that share the row's content rect.
 * SetEnemy and SetBoss each switch layouts through ShowLayout and then fill their own texts and
 * icon, so a row can be reused for either kind. UI references that are not set are skipped.
 */
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Chapter;

/// <summary>One row of the chapter's enemy list: a boss with the wave it comes on, or an ordinary enemy.</summary>
public sealed class EnemyInfoElement : Component
{
    public Text? EnemyDescriptionText { get; set; }

    public Text? BossDescriptionText { get; set; }

    public Text? BossWaveText { get; set; }

    public Image? EnemyIcon { get; set; }

    public Image? BossIcon { get; set; }

    public RectTransform? EnemyRect { get; set; }

    public RectTransform? BossRect { get; set; }

    public RectTransform? ContentRect { get; set; }

    public void SetEnemy(EnemyType type)
    {
        ShowLayout(EnemyRect, BossRect);
        EnemyIcon?.Sprite = ManagerTable.GetResourceManager()?.GetEnemySprite(type);
        EnemyDescriptionText?.Value = Say.Word(EnemySpawnData.GetEnemyDescriptionKey(type));
    }

    public void SetBoss(int wave, BossType type)
    {
        ShowLayout(BossRect, EnemyRect);
        BossIcon?.Sprite = ManagerTable.GetResourceManager()?.GetBossSprite(type);
        BossDescriptionText?.Value = Say.Word(EnemySpawnData.GetBossDescriptionKey(type));
        BossWaveText?.Value = "Wave " + HeroTexts.Number(wave);
    }

    /// <summary>The row takes the height of the layout it shows.</summary>
    private void ShowLayout(RectTransform? shown, RectTransform? hidden)
    {
        shown?.GameObject.SetActive(true);
        hidden?.GameObject.SetActive(false);
        if (ContentRect is { } content && shown is not null)
        {
            // Only the height changes: a row 900 wide and 120 high that shows a 200-high layout
            // becomes 900 by 200. With no content rect or no shown layout, the old size stays.
            content.SizeDelta = new Vector2(content.SizeDelta.X, shown.SizeDelta.Y);
        }
    }
}
