using Hexstone.Engine;

namespace Hexstone.Framework;

public sealed record EnchantTextColor(EnchantEffectType enchantEffectType, Color textColor);
