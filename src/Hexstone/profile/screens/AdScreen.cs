/*
 * Shows a simulated ad and reports once how it was closed. The builder lays out the canvas, hands
 * the close button and countdown text to the component and then calls Show. From there Update adds
 * up the time, and Refresh derives the button's visibility and the text from Remaining. Close
 * picks the outcome from Remaining at the moment of the press.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Backend.Ads;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Ui;
using UiImages = Hexstone.Framework.ResourceKeys.SpriteKeys.UiImages;

namespace Hexstone.Profile.Screens;

/// <summary>
/// A simulated full-screen ad. A rewarded ad can be closed at any time, but only closing it after its countdown counts
/// as watched; an interstitial shows its close button after a short delay.
/// </summary>
public sealed class AdScreen : Component
{
    /// <summary>How long an interstitial keeps its close button hidden, at most its whole countdown.</summary>
    public const float InterstitialCloseDelay = 3f;

    /// <summary>
    /// Cleared before it is invoked, so a second press answers nothing.
    /// </summary>
    private Action<AdPresentationOutcome>? _answer;
    private float _elapsed;

    public FullScreenAdRequest? Request { get; private set; }

    public Button? CloseButton { get; set; }

    public Text? CountdownText { get; set; }

    /// <summary>Seconds until the ad counts as watched (rewarded) or can be closed (interstitial).</summary>
    public float Remaining => Math.Max(0f, Goal - _elapsed);

    private bool IsRewarded => Request?.Format == AdFormat.Rewarded;

    /// <summary>
    /// A rewarded ad of 15 seconds gives 15, an interstitial of 15 gives 3, and one of 2 gives 2.
    /// Without a request it is 0, so nothing remains.
    /// </summary>
    private float Goal => Request is null ? 0f : IsRewarded ? Request.Seconds : Math.Min(Request.Seconds, InterstitialCloseDelay);

    /// <summary>
    /// Meant for one call per screen, after the button and text are set: it adds a listener and
    /// does not restart the elapsed time.
    /// </summary>
    public void Show(FullScreenAdRequest request, Action<AdPresentationOutcome> answer)
    {
        Request = request;
        _answer = answer;
        CloseButton?.OnClick.AddListener(Close);
        Refresh();
    }

    protected override void Update()
    {
        // Unscaled time keeps the countdown running while the game's time scale is 0.
        _elapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        var remaining = Remaining;
        CloseButton?.GameObject.SetActive(IsRewarded || remaining <= 0f);
        if (CountdownText is null)
        {
            return;
        }

        // Rounded up so that the text never shows 0 while time remains: 2.1 reads 3 and 0.2 reads
        // 1.
        var seconds = ((int)MathF.Ceiling(remaining)).ToString(CultureInfo.InvariantCulture);
        CountdownText.Value = remaining > 0f
            ? string.Format(CultureInfo.InvariantCulture, Say.Word(IsRewarded ? ScreenWords.AdRewardIn : ScreenWords.AdCloseIn), seconds)
            : IsRewarded ? Say.Word(ScreenWords.AdRewardEarned) : "";
    }

    private void Close()
    {
        var answer = _answer;
        _answer = null;
        // A rewarded ad of 15 seconds closed after 10 has 5 left and counts as closed early. An
        // interstitial reports watched to the end whenever it is closed.
        answer?.Invoke(IsRewarded && Remaining > 0f ? AdPresentationOutcome.ClosedEarly : AdPresentationOutcome.WatchedToEnd);
    }
}

/// <summary>Builds the ad's own canvas over everything: a dark board that takes every touch, the labelled card and its countdown.</summary>
public static class AdScreenBuilder
{
    private static readonly Vector2 CardSize = new(940, 1500);

    public static GameObject Build(FullScreenAdRequest request, Action<AdPresentationOutcome> answer)
    {
        var canvas = UiBuild.Canvas(nameof(AdScreen), ScreenOrder.FullScreenAd);
        var root = canvas.Transform;
        UiBuild.Image(UiBuild.Fill(root, "Board"), UiPalette.Dim.WithAlpha(0.96f));

        var card = UiBuild.Node(root, "Card", CardSize);
        // The negative inset makes the edge reach 6 units beyond the card; the frame drawn next
        // covers the rest and leaves a border.
        UiBuild.Image(UiBuild.Fill(card, "Edge", -6), UiPalette.CoverAccent);
        UiBuild.Image(UiBuild.Fill(card, "Frame"), UiPalette.Panel);
        var badge = UiBuild.Node(card, "Badge", new Vector2(360, 96), new Vector2(0, (CardSize.Y / 2) - 90));
        UiBuild.Image(badge, UiPalette.Danger);
        var label = UiBuild.Label(UiBuild.Fill(badge, "Label", 8), "", 52, UiPalette.ButtonText);
        label.Settings = label.Settings with { Bold = true, BestFit = true, MinSize = 28 };
        UiBuild.Localize(label, ScreenWords.AdLabel, FontStyleType.Outline);

        // Given a fixed size because AdArt.Paint scatters its gems by the node's SizeDelta.
        var art = UiBuild.Node(card, "Art", new Vector2(CardSize.X - 80, 980), new Vector2(0, 60));
        AdArt.Paint(art, request.ResponseId);
        var tagline = UiBuild.Label(UiBuild.Node(card, "Tagline", new Vector2(CardSize.X - 100, 110), new Vector2(0, -540)), "", 40,
            UiPalette.BodyText);
        UiBuild.Localize(tagline, ScreenWords.AdTagline, FontStyleType.Normal);
        var countdown = UiBuild.Label(UiBuild.Node(card, "Countdown", new Vector2(CardSize.X - 100, 90), new Vector2(0, -660)), "", 44,
            UiPalette.Header);
        countdown.Settings = countdown.Settings with { Bold = true };

        // The letter stands in only when the close sprite is missing, so it is not drawn over the
        // picture.
        var hasImage = UiBuild.TryGetSprite(UiImages.Close, out _);
        // Placed at (450, 780) from the centre, the button straddles the card's top right corner
        // at (470, 750).
        var (close, _) = UiBuild.Button(root, "CloseButton", new Vector2(110, 110), new Vector2((CardSize.X / 2) - 20, (CardSize.Y / 2) + 30),
            UiPalette.Danger, hasImage ? "" : "X", UiImages.Close);

        var screen = canvas.GameObject.AddComponent<AdScreen>();
        screen.CloseButton = close;
        canvas.GameObject.AddComponent<BackKeyTaker>().Target = close;
        screen.CountdownText = countdown;
        // Runs last: Show skips a missing button or text silently, which would leave the ad
        // without a working close button or countdown.
        screen.Show(request, answer);
        return canvas.GameObject;
    }
}
