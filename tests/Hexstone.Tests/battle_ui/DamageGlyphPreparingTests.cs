/*
 * Puts a recorder in place of the global font service, builds the overlay pools and keeps what
 * they asked for during warm-up. It then spawns one damage number and compares its label with
 * those requests frame by frame as it animates.
 */
using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.Hud;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Tests.Battle;
using PoolKeys = Hexstone.Framework.ResourceKeys.PoolKeys.UIPoolKeys;

namespace Hexstone.Tests.BattleUi;

/// <summary>
/// The damage numbers ask the display for their glyphs when their pool is made, before any hit: every size on
/// screen a number then shows at must be among the sizes asked for, in the label's own look.
/// </summary>
public sealed class DamageGlyphPreparingTests : BattleFieldFixture
{
    [Theory]
    [InlineData(12, false)]
    [InlineData(40, true)]
    [InlineData(-25, false)]
    [InlineData(-25, true)]
    public void Every_size_a_number_shows_at_was_asked_for_before_the_first_hit(int damage, bool critical)
    {
        var headless = Fonts.Service;
        var fonts = new AskedFonts(headless);
        // Must be set before the pools are built, because their requests are made during the
        // warm-up.
        Fonts.Service = fonts;
        try
        {
            var root = new GameObject("Pools");
            EnemyOverlayBuilder.Build(root.Transform, pathEnemies: 0, barCount: 1, textCount: 2);
            var pools = root.AddComponent<PoolManager>();
            var warmup = root.GetComponent<Hexstone.Engine.Pools.PoolWarmup>()!;
            StepUntil(() => !warmup.Enabled, "the overlay pools' warm-up never ended");
            // A copy, so that requests made later, when the number is spawned or shown, cannot
            // count as prepared.
            var asked = fonts.Asked.ToArray();

            var text = pools.Spawn<DamageText>(PoolKeys.DamageText, Vector2.Zero)!;
            text.Init(damage, critical, false, false, Spawn());
            var label = text.DamageTextLabel!;
            // Follows the animation for up to 30 frames and stops early once the number is
            // switched off.
            for (var frame = 0; frame < 30 && text.GameObject.ActiveSelf; frame++)
            {
                var settings = label.Settings;
                // The size on screen is the font size times the view's vertical scale: size 40 at
                // scale 1.5, for example, shows at 60.
                var shown = settings.Size * text.View!.LocalScale.Y;
                // One single request must fit in style, size range and characters together;
                // partial matches spread over several requests do not count. The small tolerance
                // absorbs float rounding.
                Assert.Contains(asked, a => a.Style.Size == settings.Size && a.Style.Bold == settings.Bold
                    && a.Style.Outline == settings.Outline && a.Style.Shadow == settings.Shadow
                    && a.Smallest <= shown + 1e-3f && shown <= a.Largest + 1e-3f
                    && label.Value.All(c => a.Characters.Contains(c)));
                Host.Step();
            }
        }
        finally
        {
            // The service is global, so it is restored even when a check fails, or later tests
            // would run on the recorder.
            Fonts.Service = headless;
        }
    }

    /// <summary>
    /// Passes font lookups and measurements on to the wrapped service, so labels are laid out as
    /// usual; Prepare is only noted down and not forwarded.
    /// </summary>
    private sealed class AskedFonts(IFontService fonts) : IFontService
    {
        public List<(TextRunStyle Style, float Smallest, float Largest, string Characters)> Asked { get; } = [];

        public string DefaultFont
        {
            get => fonts.DefaultFont;
            set => fonts.DefaultFont = value;
        }

        public bool HasFont(string font) => fonts.HasFont(font);

        public void Prepare(TextRunStyle style, float smallest, float largest, string characters) =>
            Asked.Add((style, smallest, largest, characters));

        public float LineHeight(string font, float size) => fonts.LineHeight(font, size);

        public float Advance(string font, float size, bool bold, int codePoint) => fonts.Advance(font, size, bold, codePoint);

        public float MeasureWidth(string font, float size, bool bold, ReadOnlySpan<char> text) =>
            fonts.MeasureWidth(font, size, bold, text);
    }
}
