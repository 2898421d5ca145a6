namespace Hexstone.Framework.Data;

/// <summary>Which enemy a hero aims at.</summary>
public enum TargetType
{
    Front = 0,
    Random = 1,
    Strong = 2,
    Close = 3,
    Boss = 4,
    None = 5,
}
