/*
 * Shows one effect option and reports the player's choice. Set stores the option, the callback and
 * the card's index and fills in the visuals; Awake wires the button to Pick, which passes the
 * stored option and index back to whoever called Set.
 */
using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Profile;

namespace Hexstone.Normal;

/// <summary>One card of the Normal effect choice: the option's picture, name and amount; a press picks it.</summary>
public class SelectEffectCard : Component
{
    private ISelectionEffect? option;
    private Action<ISelectionEffect, int>? onPick;
    private int index;

    public Button? CardButton { get; set; }

    public Text? TitleText { get; set; }

    public Text? ValueText { get; set; }

    public Image? IconImage { get; set; }

    public ISelectionEffect? Option => option;

    public void Set(ISelectionEffect effect, Action<ISelectionEffect, int> pick, int cardIndex)
    {
        (option, onPick, index) = (effect, pick, cardIndex);
        var (word, amount, color) = effect switch
        {
            SelectionCreateSocket socket => (NormalWords.EffectSocket, socket.socketCount, UiPalette.Primary),
            SelectionAddPlayerHp heart => (NormalWords.EffectHeart, heart.hpAmount, NormalHudBuilder.HeartColor),
            SelectionGainSummonCount summons => (NormalWords.EffectSummon, summons.summonCount, UiPalette.Header),
            _ => (NormalWords.EffectSummon, 0, UiPalette.Header),
        };
        TitleText?.Value = Say.Word(word);
        // An amount of 1 reads "+1"; the invariant culture keeps the number's format the same on
        // every device.
        ValueText?.Value = "+" + amount.ToString(CultureInfo.InvariantCulture);
        IconImage?.Color = color;
    }

    public void Pick()
    {
        // A press before Set has given the card an option does nothing.
        if (option is not null)
        {
            onPick?.Invoke(option, index);
        }
    }

    protected override void Awake()
    {
        // Clearing first keeps one press from picking twice, but it also drops listeners added
        // earlier. CardButton must be assigned before Awake runs.
        CardButton?.OnClick.RemoveAllListeners();
        CardButton?.OnClick.AddListener(Pick);
    }
}
