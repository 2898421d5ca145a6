using System.Numerics;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.Tweens;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Battle.Heroes;

/// <summary>
/// The short show that comes before a new hero lands: a summon mark (or, for a legendary hero, its own picture)
/// grows in, drops onto the socket and vanishes. While the game is paused its move and wait run on real time, so
/// the hero is still put.
/// </summary>
public sealed class HeroAppearEffect : Component
{
    private const float FadeInTime = 0.2f;
    private const float StartScale = 2f;
    private static readonly Vector2 DropFrom = new(0, 0.5f);

    /// <summary>The summon mark.</summary>
    public SpriteRenderer? ContentText { get; set; }

    public Transform? ContentTrans { get; set; }

    public GameObject? RevealObj { get; set; }

    public GameObject? NotRevealObj { get; set; }

    public SpriteRenderer? RevealSpriteRenderer { get; set; }

    public async Task Init(float duration, bool isLegendary, HeroType heroType)
    {
        var token = DestroyCancellationToken;
        if (ContentText is { } text)
        {
            text.SortingLayerName = TutorialHighlight.IsBoardDescriptionStep()
                ? ResourceKeys.SortingLayerNames.OverUI
                : ResourceKeys.SortingLayerNames.Default;
        }

        RevealObj?.SetActive(isLegendary);
        NotRevealObj?.SetActive(!isLegendary);
        if (isLegendary && RevealSpriteRenderer is { } reveal)
        {
            reveal.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(heroType);
        }

        var content = ContentTrans ?? Transform;
        RevealSpriteRenderer?.KillTweens();
        ContentText?.KillTweens();
        content.KillTweens();
        SetAlpha(RevealSpriteRenderer, 0);
        SetAlpha(ContentText, 0);
        content.LocalScale = new Vector2(StartScale);

        await GameTask.NextFrame(token);

        RevealSpriteRenderer?.TweenFade(1f, FadeInTime);
        ContentText?.TweenFade(1f, FadeInTime);
        content.TweenScale(1f, FadeInTime);
        var paused = Time.TimeScale == 0;
        content.LocalPosition = DropFrom;
        content.TweenLocalMove(Vector2.Zero, duration).SetEase(Ease.InBack).SetUnscaledTime(paused);
        await GameTask.Delay(duration, paused, token);

        UiSounds.Play(ResourceKeys.SoundNames.HeroDown);
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        ContentText?.KillTweens();
        SetAlpha(ContentText, 0);
    }

    private static void SetAlpha(SpriteRenderer? renderer, float alpha)
    {
        if (renderer is not null)
        {
            renderer.Color = renderer.Color with { A = alpha };
        }
    }
}
