namespace Hexstone.Framework.Selection;

/// <summary>The weight of one option kind; 0 or less switches the kind off.</summary>
public sealed record SelectionProb(SelectionType selectionType, int prob);
