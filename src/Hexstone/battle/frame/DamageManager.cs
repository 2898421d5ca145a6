using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Frame;

/// <summary>The damage dealt in this battle, tallied per hero type over the whole battle.</summary>
public class DamageManager : Component
{
    private readonly Dictionary<HeroType, int> damageAmounts = new(new HeroTypeComparer());

    /// <summary>A recorded hit; a hit a shield blocked is recorded as 0, which still makes the entry.</summary>
    public void AddDamage(HeroType heroType, int amount) => damageAmounts[heroType] = damageAmounts.GetValueOrDefault(heroType) + amount;

    public IReadOnlyDictionary<HeroType, int> GetDamageAmounts() => damageAmounts;

    /// <summary>A cleared stage keeps the totals: they run over the whole battle.</summary>
    public void OnClearStage()
    {
    }
}
