using Hexstone.Framework.Authoring;
using Hexstone.Framework.Selection;

namespace Hexstone.Tables;

/// <summary>The effect choice's kind weights: one row per kind and set; rows of one set share its range.</summary>
[Sheet(SelectionConfigBuilder.WorkbookName)]
public sealed record SelectionProbSheet(
    int key,
    int set,
    int checkMinSelectedCount,
    int checkMaxSelectedCount,
    SelectionType selectionType,
    int prob);
