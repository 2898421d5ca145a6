using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Pools;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using PoolKeys = Hexstone.Framework.ResourceKeys.PoolKeys.UIPoolKeys;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// Builds the overlay canvas over the map and the pools of what it carries: enemy and boss health bars, damage
/// numbers and their marks, and the critical-only enemies' counts of hits left.
/// </summary>
public static class EnemyOverlayBuilder
{
    public const int OverlaySortOrder = 5;

    // What the overlay pools make ahead, for each enemy the path can hold, so that even the heaviest battle takes its
    // bars and numbers from them instead of building new ones mid-fight. A bar each, and half as many again for a limit
    // an effect choice raises and bars on their way back; at a crowded corner every heal area over an enemy numbers it
    // at once, so the heaviest battle peaks near twenty-five numbers an enemy (the count leaves room above that), about
    // one in five of them marked (blocked or poisoned).
    private const float WarmBarsPerEnemy = 1.5f;
    private const int WarmNumbersPerEnemy = 30;
    private const int WarmMarksPerEnemy = 6;

    // What the overlay draws of each: a bar its back, middle and front; a number its text; a mark its one icon shown.
    private const int BarCommands = 3;

    /// <summary>The warm-up's length: two seconds at sixty frames, inside the shortest countdown before the first enemies.</summary>
    public const int WarmFrames = 120;

    /// <summary>
    /// The overlay canvas and its pools; the pools stand under <paramref name="poolRoot"/> and are warmed for a path
    /// that holds <paramref name="pathEnemies"/> enemies at once (none: they grow when they run out). The same warm-up
    /// then makes the battle's other pools sized for that path (<paramref name="battlePools"/>).
    /// </summary>
    public static WorldOverlay Build(Transform poolRoot, int pathEnemies, int barCount = 60, int textCount = 40,
        IEnumerable<ObjectPool>? battlePools = null)
    {
        var canvas = UiBuild.Canvas("EnemyOverlay", OverlaySortOrder);
        var overlay = canvas.GameObject.AddComponent<WorldOverlay>();
        overlay.Canvas = canvas;
        // As wide as the enemy under it; a boss's a little wider, with room for its number.
        ObjectPool[] pools =
        [
            Pool(poolRoot, PoolKeys.EnemyHpBar, () => HpBar(overlay, new Vector2(76, 14), UiPalette.EnemyHealth, false), barCount,
                (int)(pathEnemies * WarmBarsPerEnemy)),
            Pool(poolRoot, PoolKeys.BossHpBar, () => HpBar(overlay, new Vector2(150, 30), UiPalette.BossHealth, true), 4, 0),
            Pool(poolRoot, PoolKeys.DamageText, () => DamageNumber(overlay), textCount, pathEnemies * WarmNumbersPerEnemy),
            Pool(poolRoot, PoolKeys.DamageStatusIcon, () => StatusIcon(overlay), textCount / 2, pathEnemies * WarmMarksPerEnemy),
            Pool(poolRoot, PoolKeys.RemainCriticalText, () => CountLabel(overlay), textCount / 2, 0),
        ];
        poolRoot.GameObject.AddComponent<PoolWarmup>().Setup([.. pools, .. battlePools ?? []], WarmFrames);
        // The lists the overlay is painted into have room for every bar, number and mark the pools make ahead, so a
        // heal storm bigger than any before copies neither into a larger one mid-fight.
        canvas.Reserve((int)(pathEnemies * ((WarmBarsPerEnemy * BarCommands) + WarmNumbersPerEnemy + WarmMarksPerEnemy)));
        return overlay;
    }

    private static ObjectPool Pool(Transform parent, string name, Func<GameObject> template, int size, int warmSize)
    {
        var holder = new GameObject(name + "_pool", parent);
        return holder.AddComponent<ObjectPool>().Setup(name, template, size, warmSize: warmSize);
    }

    private static GameObject HpBar(WorldOverlay overlay, Vector2 size, Color front, bool boss)
    {
        var host = new GameObject(boss ? PoolKeys.BossHpBar : PoolKeys.EnemyHpBar);
        host.SetActive(false);
        var bar = host.AddComponent<EnemyHpBar>();
        var view = overlay.CreateView("HpBar", size);
        bar.View = view;
        bar.EnemyHpBarBack = UiBuild.Image(UiBuild.Fill(view, "Back", -3), UiPalette.Board, UiImages.GaugeBack);
        bar.EnemyHpBarMiddle = Filled(view, "UiPalette.PaleGold", UiPalette.PaleGold);
        bar.EnemyHpBarFront = Filled(view, "UiPalette.EnemyHealth", front);
        if (boss)
        {
            bar.BarOffset = new Vector2(0, 0.8f);
            bar.IsKeptInView = true;
            bar.HpText = UiBuild.Value(view, "HpText", new Vector2(size.X, size.Y + 4), Vector2.Zero, 24, UiPalette.ButtonText);
            UiBuild.Outline(bar.HpText);
        }

        return host;
    }

    private static Image Filled(RectTransform view, string name, Color color)
    {
        var image = UiBuild.Image(UiBuild.Fill(view, name), color);
        image.Sprite = Engine.Rendering.Sprites.White;
        image.Type = Engine.Rendering.ImageType.Filled;
        image.FillMethod = Engine.Rendering.FillMethod.Horizontal;
        image.FillOrigin = Engine.Rendering.FillOrigin.Left;
        image.RaycastTarget = false;
        return image;
    }

    private static GameObject DamageNumber(WorldOverlay overlay)
    {
        var host = new GameObject(PoolKeys.DamageText);
        host.SetActive(false);
        var text = host.AddComponent<DamageText>();
        // The number is the view itself, one node for the canvas to walk: a crowd's heals show hundreds at once.
        var view = overlay.CreateView("DamageText", new Vector2(220, 80));
        view.LocalScale = Vector2.Zero;
        text.View = view;
        text.DamageTextLabel = UiBuild.Label(view, "", DamageText.NormalFontSize, Color.White);
        text.DamageTextLabel.Settings = text.DamageTextLabel.Settings with { Bold = true, Wrap = false };
        UiBuild.Outline(text.DamageTextLabel);
        DamageText.PrepareGlyphs(text.DamageTextLabel.Settings);
        text.StatusIconPos = new GameObject("StatusIconPos", host.Transform).Transform;
        text.StatusIconPos.LocalPosition = new Vector2(-0.45f, 0.2f);
        return host;
    }

    private static GameObject StatusIcon(WorldOverlay overlay)
    {
        var host = new GameObject(PoolKeys.DamageStatusIcon);
        host.SetActive(false);
        var icon = host.AddComponent<DamageStatusIcon>();
        var view = overlay.CreateView("StatusIcon", new Vector2(40, 40));
        icon.View = view;
        icon.DefenseIcon = Mark(view, "DefenseIcon", UiPalette.Steel);
        icon.PosionIcon = Mark(view, "PoisonIcon", UiPalette.Poison);
        return host;
    }

    private static GameObject CountLabel(WorldOverlay overlay)
    {
        var host = new GameObject(PoolKeys.RemainCriticalText);
        host.SetActive(false);
        var label = host.AddComponent<EnemyLabel>();
        var view = overlay.CreateView("RemainCriticalText", new Vector2(110, 70));
        label.View = view;
        label.Label = UiBuild.Value(view, "Count", new Vector2(110, 70), Vector2.Zero, 46, UiPalette.Gold);
        UiBuild.Outline(label.Label);
        return host;
    }

    private static Image Mark(RectTransform view, string name, Color color)
    {
        var image = UiBuild.Image(UiBuild.Fill(view, name), color.WithAlpha(0f), UiImages.ButtonGray);
        image.Color = color.WithAlpha(0f);
        image.RaycastTarget = false;
        return image;
    }
}
