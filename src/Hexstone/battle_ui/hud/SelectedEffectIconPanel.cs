using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// The HUD's strip of the effect choices taken: one icon per hero type and per grade that counts up with every
/// further buff, and an icon of its own for a replace or double-and-half choice. The strip only grows.
/// </summary>
public sealed class SelectedEffectIconPanel : Component, ISelectedEffectIconPanel
{
    private readonly Dictionary<HeroType, SelectedEffectIcon> heroTypeIcons = [];
    private readonly Dictionary<GradeType, SelectedEffectIcon> gradeIcons = [];
    private readonly List<SelectedEffectIcon> icons = [];

    /// <summary>Builds one icon under the strip; the scene's builder supplies it.</summary>
    public Func<Transform, SelectedEffectIcon>? IconTemplate { get; set; }

    /// <summary>Canvas units between two icons of the strip, which runs left to right and wraps into rows.</summary>
    public Vector2 Spacing { get; set; } = new(96, -110);

    public int IconsPerRow { get; set; } = 9;

    public IReadOnlyList<SelectedEffectIcon> Icons => icons;

    public void AddHeroTypeBuff(SelectionHeroTypeBuff selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        AddGrouped(heroTypeIcons, selection.heroType, selection);
    }

    public void AddGradeBuff(SelectionGradeTypeBuff selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        AddGrouped(gradeIcons, selection.gradeType, selection);
    }

    /// <summary>A choice of its own; a replace or double-and-half changes every buff's sum, so all buff icons refresh.</summary>
    public void AddSelection(ISelectionEffect selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        if (NewIcon() is not { } icon)
        {
            return;
        }

        icon.Set(selection);
        icon.Appear();
        if (selection is SelectionReplaceBuff or SelectionDoubleAndHalf)
        {
            foreach (var buff in heroTypeIcons.Values.Concat(gradeIcons.Values))
            {
                buff.RefreshAmounts();
            }
        }
    }

    private void AddGrouped<TKey>(Dictionary<TKey, SelectedEffectIcon> table, TKey key, ISelectionEffect selection)
        where TKey : notnull
    {
        if (table.TryGetValue(key, out var icon))
        {
            icon.Set(selection);
            icon.Bump();
            return;
        }

        if (NewIcon() is not { } created)
        {
            return;
        }

        table[key] = created;
        created.Set(selection);
        created.Appear();
    }

    private SelectedEffectIcon? NewIcon()
    {
        if (IconTemplate is not { } template)
        {
            return null;
        }

        var icon = template(Transform);
        var place = icons.Count;
        var at = new Vector2(place % IconsPerRow * Spacing.X, place / IconsPerRow * Spacing.Y);
        if (icon.Transform is Engine.UI.RectTransform rect)
        {
            rect.AnchoredPosition = at;
        }
        else
        {
            icon.Transform.LocalPosition = at;
        }

        icon.Transform.LocalScale = Vector2.One;
        icon.Transform.SetAsLastSibling();
        icons.Add(icon);
        return icon;
    }
}
