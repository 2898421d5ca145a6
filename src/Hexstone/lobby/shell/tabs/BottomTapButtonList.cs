using System.Collections;
using System.Numerics;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;

namespace Hexstone.Lobby.Shell.Tabs;

/// <summary>
/// The lobby's bottom tab bar: the selected button is wider than the others, and each button moves, scales and
/// fades its parts as it is selected or left; a highlight follows the selected button.
/// </summary>
public sealed class BottomTapButtonList : Component
{
    public const float Seconds = 0.2f;

    public BottomTapFollowTarget? FocusImage { get; set; }

    public RectTransform[] BottomTapButtons { get; set; } = [];

    public BottomTapChangePosition?[] BottomTapButtonChangePos { get; set; } = [];

    public BottomTapChangeScale?[] BottomTapButtonChangeScale { get; set; } = [];

    public ChangeFade?[] BottomTapButtonTextFade { get; set; } = [];

    public float ActiveButtonWidthRate { get; set; } = 1.5f;

    public float ActiveWidth { get; private set; }

    public float InactiveWidth { get; private set; }

    /// <summary>True while the button widths are tweening.</summary>
    public bool IsAnimating { get; private set; }

    /// <summary>The index the bar shows as selected.</summary>
    public int SelectedIndex { get; private set; } = -1;

    /// <summary>(inactive, active) widths of <paramref name="count"/> buttons sharing <paramref name="barWidth"/>.</summary>
    public static (float Inactive, float Active) ComputeWidths(float barWidth, int count, float rate)
    {
        var inactive = barWidth / (rate + count - 1);
        return (inactive, inactive * rate);
    }

    public void Select(int index)
    {
        Apply(index, settle: true);
    }

    protected override void Start() => StartRoutine(Layout());

    private IEnumerator Layout()
    {
        IsAnimating = false;
        // The bar spans the canvas, which is as wide as the reference width on a phone-shaped screen and wider on
        // a wider one; measuring the bar itself covers both.
        var width = RectTransform().Rect.Size.X;
        (InactiveWidth, ActiveWidth) = ComputeWidths(width, BottomTapButtons.Length, ActiveButtonWidthRate);
        if (FocusImage?.Transform is RectTransform focus)
        {
            focus.SizeDelta = focus.SizeDelta with { X = ActiveWidth };
        }

        IsAnimating = true;
        Apply((int)LobbyTab.Chapter, settle: false);
        yield return new WaitForSeconds(Seconds);
        IsAnimating = false;
    }

    private void Apply(int index, bool settle)
    {
        IsAnimating = true;
        SelectedIndex = index;
        for (var i = 0; i < BottomTapButtons.Length; i++)
        {
            var selected = i == index;
            var button = BottomTapButtons[i];
            if (selected)
            {
                FocusImage?.SetTarget(button);
            }

            button.KillTweens();
            var size = new Vector2(selected ? ActiveWidth : InactiveWidth, button.SizeDelta.Y);
            var tween = Tween.To(() => button.SizeDelta, value => button.SizeDelta = value, size, Seconds).SetTarget(button);
            if (settle)
            {
                tween.OnComplete(() => IsAnimating = false);
            }

            At(BottomTapButtonChangePos, i)?.Apply(selected);
            At(BottomTapButtonChangeScale, i)?.Apply(selected);
            At(BottomTapButtonTextFade, i)?.Apply(selected);
        }
    }

    private RectTransform RectTransform() => (RectTransform)Transform;

    private static T? At<T>(T?[] list, int index)
        where T : class => index < list.Length ? list[index] : null;
}
