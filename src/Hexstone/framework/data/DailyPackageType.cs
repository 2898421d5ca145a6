namespace Hexstone.Framework.Data;

/// <summary>Daily packages of the shop.</summary>
public enum DailyPackageType
{
    FreePackage = 0,
    Package1 = 1,
    Package2 = 2,
    Package3 = 3,
}
