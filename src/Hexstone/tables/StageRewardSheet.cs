using Hexstone.Framework.Data;

namespace Hexstone.Tables;

/// <summary>Stage rewards of an older layout; nothing in the game reads them.</summary>
[Sheet(Workbooks.LevelTable)]
public sealed record StageRewardSheet(
    int key,
    int value1,
    int value2,
    int value3,
    int value4,
    int value5,
    int value6,
    PassType passType);
