using Hexstone.Framework.Authoring;

namespace Hexstone.Tables;

/// <summary>The buff strengths in percent with their weights.</summary>
[Sheet(SelectionConfigBuilder.WorkbookName)]
public sealed record BuffEffectProbSheet(int key, int effectAmount1, int effectAmount2, int prob);
