using Hexstone.Framework.Data;

namespace Hexstone.Framework.Selection;

/// <summary>Enchants one socket at a grade drawn from the list, which always ends with <see cref="EnchantEffectGrade.All"/>.</summary>
public sealed class SelectionEnchantSocket(IEnumerable<GradeType> grades) : ISelectionEffect
{
    public IReadOnlyList<EnchantEffectGrade> gradeList { get; } =
        [.. grades.Select(g => Enum.Parse<EnchantEffectGrade>(g.ToString())), EnchantEffectGrade.All];

    public SelectionType GetSelectionType() => SelectionType.EnchantSocket;
}
