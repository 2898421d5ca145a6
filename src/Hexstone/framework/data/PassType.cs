namespace Hexstone.Framework.Data;

/// <summary>Which pass a stage reward belongs to.</summary>
public enum PassType
{
    None = 0,
    SuperPass = 1,
    RedPass = 2,
}
