namespace Hexstone.Framework.Data;

/// <summary>Hero grade, from the most common to the rarest.</summary>
public enum GradeType
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
