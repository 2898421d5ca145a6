/*
 * Keeps the choices behind one icon of the strip and draws its picture, count and description
 * bubble. SelectedEffectIconPanel creates the icon, calls Set and then Appear for the first
 * choice, and Set and then Bump for each further buff of the same hero type or grade. Awake leaves
 * the icon transparent and enlarged, so it becomes visible only through Appear. The first choice
 * in selections fixes what kind of icon it is, while the counts and sums come from the board.
 */
using System.Globalization;
using System.Numerics;
using Hexstone.Battle.Board;
using Hexstone.Battle.Frame;
using Hexstone.BattleUi.PopUps;
using Hexstone.Engine;
using Hexstone.Engine.Tweens;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Selection;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Keys = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.BattleUi.Hud;

/// <summary>
/// One icon of the strip of taken choices. A buff icon stands for every buff of its hero type or grade and shows
/// how many were taken and what they add up to; a tap opens its description bubble.
/// </summary>
public sealed class SelectedEffectIcon : Component
{
    public const float AppearSeconds = 0.3f;
    public const float BumpSeconds = 0.2f;

    private readonly List<ISelectionEffect> selections = [];
    /// <summary>
    /// The content's scale as the scene built it, taken in Awake before the enlargement; Appear and
    /// Bump both return to it.
    /// </summary>
    private Vector2 baseContentScale = Vector2.One;

    public Button? EffectInfoButton { get; set; }

    public Image? IconImage { get; set; }

    public GameObject? DescriptionObject { get; set; }

    public CanvasGroup? CanvasGroup { get; set; }

    public Transform? IconContent { get; set; }

    public Text? CountText { get; set; }

    public Text? DescriptionText { get; set; }

    public IReadOnlyList<ISelectionEffect> Selections => selections;

    public void Set(ISelectionEffect selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        // A bubble left open from before closes when a further choice arrives.
        ShowDescription(false);
        // Hidden first because just the two buff kinds turn it on again through ShowCount; replace
        // and double-and-half icons carry no count.
        CountText?.GameObject.SetActive(false);
        selections.Add(selection);
        var board = ManagerTable.GetHeroManager();
        var resources = ManagerTable.GetResourceManager();
        // Looks at the first entry and not at the new one, so the icon never changes kind. Callers
        // must group choices themselves, as the panel does by hero type and grade.
        switch (selections[0])
        {
            case SelectionHeroTypeBuff buff:
                IconImage?.Sprite = resources?.GetHeroSprite(buff.heroType);
                // The board's count wins; the number of choices held here stands in when there is
                // no board.
                ShowCount(board?.CountHeroTypeBuffs(buff.heroType) ?? selections.Count);
                break;
            case SelectionGradeTypeBuff buff:
                IconImage?.Sprite = resources?.GetGradeIconSprite(buff.gradeType);
                ShowCount(board?.CountGradeBuffs(buff.gradeType) ?? selections.Count);
                break;
            case SelectionReplaceBuff replace:
                IconImage?.Sprite = resources?.GetBuffEffectSprite(replace.effectType1);
                break;
            case SelectionDoubleAndHalf twice:
                IconImage?.Sprite = resources?.GetBuffEffectSprite(twice.effectType1);
                break;
        }

        RefreshAmounts();
    }

    /// <summary>The bubble's text from the board's current sums; the replaced effect reads as replaced.</summary>
    public void RefreshAmounts()
    {
        // Also called by the panel on every buff icon after a replace or double-and-half choice,
        // since such a choice changes sums that were already written.
        if (selections.Count == 0 || DescriptionText is not { } text)
        {
            return;
        }

        var board = ManagerTable.GetHeroManager();
        text.Value = selections[0] switch
        {
            SelectionHeroTypeBuff buff => Amounts(SelectionElement.HeroName(buff.heroType),
                board?.GetHeroTypeBuffAmount(buff.heroType, BuffEffectType.AttackPower) ?? 0,
                board?.GetHeroTypeBuffAmount(buff.heroType, BuffEffectType.AttackSpeed) ?? 0, board),
            SelectionGradeTypeBuff buff => Amounts(SelectionElement.GetGradeName(buff.gradeType),
                board?.GetGradeBuffAmount(buff.gradeType, BuffEffectType.AttackPower) ?? 0,
                board?.GetGradeBuffAmount(buff.gradeType, BuffEffectType.AttackSpeed) ?? 0, board),
            var other => Colour(SelectionElement.Describe(other)),
        };
    }

    /// <summary>
    /// Undoes what Awake set up: fades in and shrinks from three times the size to the base scale.
    /// InBack first swells the icon slightly before it drops, and the sound plays as it lands.
    /// </summary>
    public void Appear()
    {
        if (CanvasGroup is { } group)
        {
            group.TweenFade(1f, AppearSeconds);
        }

        if (IconContent is { } content)
        {
            content.KillTweens();
            content.TweenScale(baseContentScale, AppearSeconds).SetEase(Ease.InBack)
                .OnComplete(() => UiSounds.Play(ResourceKeys.SoundNames.SelectionEffect));
        }
    }

    public void Bump()
    {
        if (IconContent is not { } content)
        {
            return;
        }

        // If the icon is still appearing, this ends the shrink and the next line jumps to the
        // final size; the fade runs on the canvas group and goes on. Starting from the base scale
        // keeps quick repeated bumps from adding up.
        content.KillTweens();
        content.LocalScale = baseContentScale;
        content.TweenPunchScale(new Vector2(0.6f), BumpSeconds, vibrato: 1, elasticity: 1f)
            .OnComplete(() => UiSounds.Play(ResourceKeys.SoundNames.SelectionEffect));
    }

    public void ShowDescription(bool show)
    {
        if (DescriptionObject is not { } bubble)
        {
            return;
        }

        bubble.Transform.KillTweens();
        // A killed punch can leave the bubble partly scaled, so it returns to full size whether it
        // opens or closes.
        bubble.Transform.LocalScale = Vector2.One;
        bubble.SetActive(show);
        if (show)
        {
            bubble.Transform.TweenPunchScale(new Vector2(0.1f), 0.1f, vibrato: 1, elasticity: 1f);
        }
    }

    protected override void Awake()
    {
        if (IconContent is { } content)
        {
            baseContentScale = content.LocalScale;
            // Enlarges the content and not the icon's own transform, whose scale the panel sets to
            // one after creating it.
            content.LocalScale = baseContentScale * 3f;
        }

        CanvasGroup?.Alpha = 0f;
        if (EffectInfoButton is { } button)
        {
            // Leaves the button with this one handler, whatever was attached before.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                ManagerTable.GetUIManager()?.PlayButtonSound();
                ShowDescription(true);
            });
        }
    }

    /// <summary>A press anywhere closes an open bubble; the tap that follows may open this one again.</summary>
    protected override void Update()
    {
        if (Input.GetPointerDown())
        {
            ShowDescription(false);
        }
    }

    /// <summary>
    /// A row appears when its sum is not zero, or when the board's mode favours the other stat, in
    /// which case a zero row reads as replaced. With power 0, speed 20 and mode AttackSpeed, the
    /// bubble has the title, attack power as replaced, and attack speed with its amount; with mode
    /// None the power row is left out.
    /// </summary>
    private static string Amounts(string title, float power, float speed, HeroManager? board)
    {
        var mode = board?.GetBoardBuffKind() ?? BoardBuffKind.None;
        var lines = new List<string> { title };
        if (power != 0 || mode == BoardBuffKind.AttackSpeed)
        {
            lines.Add(Row(Keys.AttackPower, power));
        }

        if (speed != 0 || mode == BoardBuffKind.AttackPower)
        {
            lines.Add(Row(Keys.AttackSpeed, speed));
        }

        return string.Join("\n", lines);
    }

    /// <summary>
    /// Zero means replaced here because Amounts asks for a zero row in no other case.
    /// </summary>
    private static string Row(string word, float amount) =>
        amount == 0
            ? Say.Word(word) + " " + Say.Word(Keys.Replace)
            : Say.Word(word) + string.Format(CultureInfo.InvariantCulture, " <color={0}>{1}</color>", Hex(amount > 0), SelectionElement.Signed(amount));

    /// <summary>
    /// Descriptions name plain green and red; swapping in the resource manager's colours makes them
    /// match the rows built by Row.
    /// </summary>
    private static string Colour(string text) =>
        text.Replace("<color=green>", "<color=" + Hex(true) + ">", StringComparison.Ordinal)
            .Replace("<color=red>", "<color=" + Hex(false) + ">", StringComparison.Ordinal);

    private static string Hex(bool isUp) => ManagerTable.GetResourceManager()?.GetChangeTextColorHex(isUp) ?? "#FFFFFFFF";

    private void ShowCount(int count)
    {
        if (CountText is { } text)
        {
            text.GameObject.SetActive(true);
            // Reads as taken over allowed, so the third buff shows 3 before the slash. Grade icons
            // use the same maximum as hero type icons.
            text.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, SelectionHeroTypeBuff.MaxCountPerHero);
        }
    }
}
