namespace Hexstone.Framework;

/// <summary>Statuses an enemy can put on a hero.</summary>
public enum HeroStatusType
{
    Lock = 0,
}
