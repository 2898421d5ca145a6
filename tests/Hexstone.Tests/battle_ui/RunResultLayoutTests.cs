using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Modes.Wave;

namespace Hexstone.Tests.BattleUi;

/// <summary>The run results keep every placed block inside their frame, at the frame's height with the coin ad and without it.</summary>
public sealed class RunResultLayoutTests : EngineTestFixture
{
    public static TheoryData<string, bool> Results => new()
    {
        { "Normal", true },
        { "Normal", false },
        { "Wave", true },
        { "Wave", false },
    };

    [Theory]
    [MemberData(nameof(Results))]
    public void Every_block_of_the_result_lies_inside_its_frame(string mode, bool withAd)
    {
        var popUp = Build(mode);
        var frame = popUp.PopUpRect!;
        frame.SizeDelta = frame.SizeDelta with { Y = withAd ? popUp.ActiveAdsPopUpHeight : popUp.InactiveAdsPopUpHeight };
        popUp.AdsButtonObj!.SetActive(withAd);
        Host.Step();

        var bounds = frame.WorldRect;
        // Layers stretched over the frame (its edge, its fill) are the frame itself; the placed blocks must sit within it.
        var outside = Placed(frame)
            .Where(child => child.AnchorMin == child.AnchorMax && !Inside(child.WorldRect, bounds))
            .Select(child => $"{child.GameObject.Name} {child.WorldRect}")
            .ToList();
        Assert.True(outside.Count == 0, $"outside the {mode} result's frame {bounds}: {string.Join(", ", outside)}");
    }

    [Theory]
    [InlineData("Normal")]
    [InlineData("Wave")]
    public void The_coin_ad_button_stands_below_the_rewards(string mode)
    {
        var popUp = Build(mode);
        Host.Step();

        var ad = ((RectTransform)popUp.AdsButton!.Transform).WorldRect;
        foreach (var block in new[] { popUp.GaugePanel, popUp.ItemHeaderTrans }.Concat(popUp.ItemElementList.Select(c => c.Transform)))
        {
            Assert.True(((RectTransform)block!).WorldRect.Y >= ad.Y + ad.Height,
                $"the {mode} coin ad button overlaps {block.GameObject.Name}");
        }
    }

    private static RunResultPopUp Build(string mode)
    {
        var canvas = UiBuild.Canvas("ResultUI", 0).Transform;
        return mode == "Normal" ? GameResultPopUpBuilder.Add(canvas) : WaveGameResultPopUpBuilder.Add(canvas);
    }

    /// <summary>Every active block under the frame, however deep; a stretched layer's own blocks follow it.</summary>
    private static IEnumerable<RectTransform> Placed(Transform parent) =>
        parent.Children.OfType<RectTransform>().Where(child => child.GameObject.ActiveSelf)
            .SelectMany(child => Placed(child).Prepend(child));

    private static bool Inside(Rect rect, Rect bounds) =>
        rect.X >= bounds.X && rect.Y >= bounds.Y && rect.X + rect.Width <= bounds.X + bounds.Width && rect.Y + rect.Height <= bounds.Y + bounds.Height;
}
