namespace Hexstone.Framework.Selection;

/// <summary>One option of an effect-choice card.</summary>
public interface ISelectionEffect
{
    SelectionType GetSelectionType();
}
