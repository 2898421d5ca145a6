namespace Hexstone.Battle.Frame;

/// <summary>Which mode's tutorial and effects the shared battle classes follow.</summary>
public enum InGameType
{
    Normal = 0,
    Wave = 1,
}
