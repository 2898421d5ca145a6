/*
 * Draws one purchasable upgrade and passes presses on to whoever set the row up. Values, button
 * look and alarm are each worked out from a fresh GetState, which reads the tables and the save,
 * so nothing is cached and the row must be refreshed after coins, level or upgrades change. The
 * row neither charges coins nor checks the purchase when pressed; that is left to the action given
 * to Setup.
 */
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework.Ui;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;
using Words = Hexstone.Framework.ResourceKeys.LocalizationKeys;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// One upgrade row of the Socket tab: the current and next value or the maximum, the coin price or the level it
/// needs, and a dot while it can be bought.
/// </summary>
public sealed class SocketUpgradeElement : Component
{
    private Action? onClick;

    public Button? UpgradeButton { get; set; }

    public SocketUpgradeType SocketUpgradeType { get; set; }

    public Text? UpgradePriceText { get; set; }

    public Text? CurrnetValueText { get; set; }

    public Text? NextValueText { get; set; }

    public Text? MaxValueText { get; set; }

    public Text? RequireLevelText { get; set; }

    public GameObject? PriceObject { get; set; }

    public GameObject? MaxObject { get; set; }

    public GameObject? RequireLevelObject { get; set; }

    public GameObject? UpgradeValueObject { get; set; }

    public GameObject? MaxValueObject { get; set; }

    public GameObject? AlarmObject { get; set; }

    public Image? ButtonImage { get; set; }

    public Sprite? PossibleUpgradeButtonSprite { get; set; }

    public Sprite? ImpossibleUpgradeButtonSprite { get; set; }

    public Image? BackImage { get; set; }

    public Sprite? PossibleBackSprite { get; set; }

    public Sprite? ImpossibleBackSprite { get; set; }

    /// <summary>
    /// SocketUpgradeType must be set before this call, since both refreshes use it to look up the
    /// state. The alarm dot is not touched here; RefreshAlarm has to be called for it.
    /// </summary>
    public void Setup(Action click)
    {
        RefreshValues();
        RefreshButton();
        onClick = click;
    }

    /// <summary>The row's next step as the tables and the save give it now.</summary>
    public SocketUpgradeState GetState() =>
        ProgressionSave.Data is { } data && ProgressionSave.User is { } user
            ? SocketUpgradeState.Of(SocketUpgradeType, data, user)
            : new SocketUpgradeState(0, 0, true, -1, 0);

    /// <summary>
    /// Also true when the save or the tables are missing, because GetState then falls back to a
    /// maxed state that cannot be bought.
    /// </summary>
    public bool IsMax() => GetState().IsMax;

    public bool CanAfford() => GetState().CanAfford(Coins);

    public bool IsLevelEnough() => GetState().IsLevelEnough(PlayerLevel);

    public void RefreshValues()
    {
        var state = GetState();
        UpgradeValueObject?.SetActive(!state.IsMax);
        MaxValueObject?.SetActive(state.IsMax);
        MaxValueText?.Value = HeroTexts.Number(state.Current);
        CurrnetValueText?.Value = HeroTexts.Number(state.Current);
        NextValueText?.Value = HeroTexts.Number(state.Next);
    }

    /// <summary>
    /// Shows one of three faces: maximum, required level, or price. With required level 3 and price
    /// 100, a level 5 player holding 80 coins sees the price in the unaffordable colour and the
    /// impossible sprites; at level 2 the required level replaces the price, however many coins
    /// there are.
    /// </summary>
    public void RefreshButton()
    {
        var state = GetState();
        var (max, afford, level) = (state.IsMax, state.CanAfford(Coins), state.IsLevelEnough(PlayerLevel));
        MaxObject?.SetActive(max);
        RequireLevelObject?.SetActive(!max && !level);
        PriceObject?.SetActive(level && !max);
        var possible = level && !max && afford;
        ButtonImage?.Sprite = possible ? PossibleUpgradeButtonSprite : ImpossibleUpgradeButtonSprite;
        BackImage?.Sprite = possible ? PossibleBackSprite : ImpossibleBackSprite;
        if (UpgradePriceText is { } price)
        {
            price.Value = HeroTexts.Number(state.Price);
            // The colour follows coins alone, while the sprites also need the level and a
            // remaining step.
            price.Color = afford ? Color.White : UiPalette.Unaffordable;
        }

        // Skipped at the maximum, where the required level can be -1 for a step that has no table
        // row.
        if (!max && !level)
        {
            RequireLevelText?.Value = Say.Word(Words.SocketNotEnoughLevel)
                .Replace("{a}", HeroTexts.Number(state.RequiredLevel), StringComparison.Ordinal);
        }
    }

    /// <summary>Lights the row's dot when it can be bought and answers whether it did.</summary>
    public bool RefreshAlarm()
    {
        var canBuy = GetState().CanBuy(PlayerLevel, Coins);
        AlarmObject?.SetActive(canBuy);
        return canBuy;
    }

    /// <summary>
    /// Looks up onClick at the moment of the press, so Awake and Setup may run in either order and
    /// a later Setup replaces the action. A press before Setup does nothing.
    /// </summary>
    protected override void Awake() => UiBuild.Bind(UpgradeButton, () => onClick?.Invoke());

    /// <summary>
    /// Counts as 0 without a save, so a step with a positive price is then unaffordable.
    /// </summary>
    private static int Coins => ProgressionSave.User?.GetAsset().GetCoin() ?? 0;

    private static int PlayerLevel => ProgressionSave.User?.GetProfile().GetLevelAndExp().GetLevel() ?? 0;
}
