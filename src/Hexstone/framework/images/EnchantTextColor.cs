/*
 * Pairs an enchant effect with a text colour, compared by value.
 */
using Hexstone.Engine;

namespace Hexstone.Framework.Images;

public sealed record EnchantTextColor(EnchantEffectType enchantEffectType, Color textColor);
