using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Battle.Frame;

/// <summary>The hit-effect colour of one hero type.</summary>
public sealed record HeroBulletEffectColor(HeroType heroType, Color effectColor);

/// <summary>The battle's resources at hand: hero-type colours, the stat comparison colours and socket sprites.</summary>
public class ResourceManager : Hexstone.Framework.Images.ResourceManager
{
    private readonly Dictionary<HeroType, Color> bulletEffectColors = new(new HeroTypeComparer());

    /// <summary>Scene setting, as are the others: a stat that went up in a comparison text.</summary>
    public Color UpTextColor { get; set; } = Color.White;

    public Color DownTextColor { get; set; } = Color.White;

    public Color DefaultHeroBulletEffectColor { get; set; } = Color.White;

    /// <summary>Each hero type at most once.</summary>
    public List<HeroBulletEffectColor> HeroBulletEffectColorList { get; set; } = [];

    public Sprite? NotEnchantSocketSprite { get; set; }

    public Sprite? EnchantSocketSprite { get; set; }

    public Color GetHeroBulletEffectColor(HeroType heroType) =>
        bulletEffectColors.GetValueOrDefault(heroType, DefaultHeroBulletEffectColor);

    public Color GetChangeTextColor(bool isUp) => isUp ? UpTextColor : DownTextColor;

    /// <summary>The colour for a rich-text colour tag: "#" and red, green, blue, alpha as two upper-case digits each.</summary>
    public string GetChangeTextColorHex(bool isUp) => ToHex(GetChangeTextColor(isUp));

    public Sprite? GetNotEnchantSocketSprite() => NotEnchantSocketSprite;

    public Sprite? GetEnchantSocketSprite() => EnchantSocketSprite;

    public static string ToHex(Color color) =>
        $"#{Channel(color.R):X2}{Channel(color.G):X2}{Channel(color.B):X2}{Channel(color.A):X2}";

    protected override void OnCreated()
    {
        base.OnCreated();
        bulletEffectColors.Clear();
        foreach (var entry in HeroBulletEffectColorList)
        {
            if (!bulletEffectColors.TryAdd(entry.heroType, entry.effectColor))
            {
                throw new InvalidOperationException($"{entry.heroType} is listed twice among the hit-effect colours.");
            }
        }
    }

    private static int Channel(float value) => (int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
