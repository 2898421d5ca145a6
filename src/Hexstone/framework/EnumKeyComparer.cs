using System.Runtime.CompilerServices;
using Hexstone.Framework.Data;

namespace Hexstone.Framework;

/// <summary>
/// Compares enumeration keys by their integer value and hashes them to it, so dictionaries keyed by an
/// enumeration neither box nor depend on the runtime's default comparer.
/// </summary>
public abstract class EnumKeyComparer<T> : IEqualityComparer<T>
    where T : struct, Enum
{
    static EnumKeyComparer()
    {
        if (Enum.GetUnderlyingType(typeof(T)) != typeof(int))
        {
            throw new NotSupportedException(typeof(T).Name + " must be stored as a 32-bit integer.");
        }
    }

    public bool Equals(T x, T y) => Value(x) == Value(y);

    public int GetHashCode(T obj) => Value(obj);

    private static int Value(T value) => Unsafe.BitCast<T, int>(value);
}

public sealed class HeroTypeComparer : EnumKeyComparer<HeroType>;

public sealed class GradeTypeComparer : EnumKeyComparer<GradeType>;

public sealed class HeroStatusTypeComparer : EnumKeyComparer<HeroStatusType>;

public sealed class EnemyStatusTypeComparer : EnumKeyComparer<EnemyStatusType>;

public sealed class BossTypeComparer : EnumKeyComparer<BossType>;

public sealed class TierTypeComparer : EnumKeyComparer<TierType>;

public sealed class EnchantEffectTypeComparer : EnumKeyComparer<EnchantEffectType>;

public sealed class DailyPackageTypeComparer : EnumKeyComparer<DailyPackageType>;

public sealed class ChestTypeComparer : EnumKeyComparer<ChestType>;

public sealed class GlobalEventTypeComparer : EnumKeyComparer<GlobalEventType>;
