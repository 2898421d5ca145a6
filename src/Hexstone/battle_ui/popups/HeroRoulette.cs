/*
 * Draws a hero for one slot and plays the strip that stops on it. Spin picks from the given pool
 * and returns the hero at once, while SpinRoutine runs the slide, so the caller knows the result
 * before the player sees it. HeroRouletteController takes that hero out of its pool to keep the
 * slots distinct, and sets Random and UsableHeroes in its Awake. Before the first spin, Start
 * shows the deck's hero at this Index.
 */
using System.Collections;
using Hexstone.Battle.Frame;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework.Data;

namespace Hexstone.BattleUi.PopUps;

/// <summary>
/// One slot of the start roulette: a strip of hero pictures that slides to its drawn hero, with the buttons that
/// re-draw the slot or show the hero, hidden while the strip runs.
/// </summary>
public sealed class HeroRoulette : Component
{
    public const float SpinSeconds = 1f;
    public const float ButtonFadeSeconds = 0.1f;

    private readonly List<Graphic> buttonGraphics = [];
    /// <summary>
    /// False from Spin until the buttons have faded back in, 1 + 0.1 seconds later; ChangeSlot in
    /// the controller and OpenHeroInfo both do nothing meanwhile.
    /// </summary>
    private bool isReady = true;
    private HeroType heroType;

    public int Index { get; set; }

    public Transform? ListScroll { get; set; }

    public Transform? ListScrollBeforePos { get; set; }

    public Transform? ListScrollAfterPos { get; set; }

    public Image[] RuneImages { get; set; } = [];

    public Button? ChangeButton { get; set; }

    public Transform? ButtonsTrans { get; set; }

    /// <summary>The dice of the draws; the controller shares its own.</summary>
    public Random Random { get; set; } = new();

    /// <summary>Every hero type the player can use, for the strip's decoy pictures.</summary>
    public Func<IReadOnlyList<HeroType>> UsableHeroes { get; set; } = static () => [];

    public bool IsReady() => isReady;

    /// <summary>Draws one hero of the pool uniformly and runs the strip to it.</summary>
    public HeroType Spin(IReadOnlyList<HeroType> pool)
    {
        ArgumentNullException.ThrowIfNull(pool);
        // The upper bound is exclusive, so a pool of 5 gives places 0 to 4. An empty pool would
        // throw here, which is why the controller checks its count first. The pool itself is left
        // unchanged.
        heroType = pool[Random.Next(0, pool.Count)];
        isReady = false;
        StartRoutine(SpinRoutine(heroType));
        return heroType;
    }

    public void SetButtonsVisible(bool visible)
    {
        foreach (var graphic in buttonGraphics)
        {
            // Only the alpha changes and the graphics stay active, so it is isReady, not this
            // fade, that holds off clicks during a spin.
            graphic.TweenFade(visible ? 1f : 0f, ButtonFadeSeconds);
        }
    }

    public void SetChangeButtonInteractable(bool interactable) => ChangeButton?.Interactable = interactable;

    public void OpenHeroInfo()
    {
        if (isReady)
        {
            ManagerTable.GetUIManager()?.OpenPopUp<Progression.Heroes.HeroInfoPopUp>(new Progression.Heroes.HeroInfoPopUpArgs(heroType, false));
        }
    }

    protected override void Start()
    {
        var deck = ManagerTable.GetHeroManager()?.GetDeckHeroData();
        // An Index past the deck's end or an empty deck place leaves the pictures as they were
        // built. Otherwise both ends of the strip get the hero, so it shows with the strip at
        // either end.
        if (deck is not null && Index < deck.Count && deck[Index] is { } hero && RuneImages.Length > 0)
        {
            ShowHero(RuneImages[0], hero.heroType);
            ShowHero(RuneImages[^1], hero.heroType);
        }

        buttonGraphics.Clear();
        buttonGraphics.AddRange(ButtonsTrans?.GameObject.GetComponentsInChildren<Graphic>(includeInactive: true) ?? []);
        foreach (var graphic in buttonGraphics)
        {
            graphic.Color = graphic.Color with { A = 0f };
        }
    }

    private static void ShowHero(Image image, HeroType type) => image.Sprite = ManagerTable.GetResourceManager()?.GetHeroSprite(type);

    private IEnumerator SpinRoutine(HeroType pick)
    {
        SetButtonsVisible(false);
        // Without the pick among the decoys, the drawn hero can't also pass by as one of them.
        var decoys = UsableHeroes().Where(t => t != pick).ToList();
        for (var i = 0; i < RuneImages.Length; i++)
        {
            // The first picture carries the result, so the strip has to come to rest on it. With
            // no decoys, the pick fills the whole strip.
            if (i == 0 || decoys.Count == 0)
            {
                ShowHero(RuneImages[i], pick);
                continue;
            }

            var place = Random.Next(0, decoys.Count);
            ShowHero(RuneImages[i], decoys[place]);
            if (decoys.Count > 1)
            {
                // Used decoys leave the list so that pictures don't repeat early, but the last one
                // stays to fill the rest. With decoys B and C and five pictures, the strip may
                // read pick, B, C, C, C.
                decoys.RemoveAt(place);
            }
        }

        if (ListScroll is { } strip)
        {
            // A slide still running would go on moving the strip after it is put back at its
            // starting place.
            strip.KillTweens();
            strip.LocalPosition = ListScrollBeforePos?.LocalPosition ?? strip.LocalPosition;
            strip.TweenLocalMove(ListScrollAfterPos?.LocalPosition ?? strip.LocalPosition, SpinSeconds).SetEase(Ease.OutCirc);
        }

        // Matches the slide's duration, so the buttons return only once the strip has stopped.
        yield return new WaitForSeconds(SpinSeconds);
        SetButtonsVisible(true);
        yield return new WaitForSeconds(ButtonFadeSeconds);
        isReady = true;
    }
}
