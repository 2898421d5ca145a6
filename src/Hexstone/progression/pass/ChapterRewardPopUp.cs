using System.Globalization;
using Hexstone.Engine;
using Hexstone.Engine.Rendering;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;

namespace Hexstone.Progression.Pass;

/// <param name="isFocus">Scroll to (chapter, stage), as a reward box of the chapter gauge asks, instead of the next reward.</param>
public sealed record ChapterRewardPopUpArgs(bool isFocus, int chapter, int stage) : PopUpArgs;

/// <summary>
/// The chapter reward pass: the rows of a stage-reward table in a scrolling list with the super pass offer. The rows
/// are read once, the first time the pop-up is shown; later changes reach it through the save and the events.
/// </summary>
public abstract class ChapterRewardPopUp : PopUp
{
    private readonly EventActionTable events = new();
    private bool built;

    public Button? OpenBuyPassButton { get; set; }

    public Button? ClaimAllButton { get; set; }

    public Image? ClaimAllButtonImage { get; set; }

    public Sprite? ClaimAllPossibleButtonSprite { get; set; }

    public Sprite? ClaimAllImpossibleButtonSprite { get; set; }

    public GameObject? BuyPassButtonObject { get; set; }

    public PassRewardController? ChapterRewardController { get; set; }

    public Text? PassPriceText { get; set; }

    protected IReadOnlyList<StageRewardPairData> Rows => ChapterRewardController?.Rows ?? [];

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        Build();
        Overlay(true);
        ShowBuyPass();
        if (Args is ChapterRewardPopUpArgs { isFocus: true } focus)
        {
            ChapterRewardController?.ScrollTo(focus.chapter, focus.stage);
        }
        else
        {
            ChapterRewardController?.ScrollToCurrent();
        }

        var product = GlobalManagerTable.IapManager?.GetProductByType(IapProductType.SuperPass);
        PassPriceText?.Value = product is null ? "-"
            : string.Create(CultureInfo.InvariantCulture, $"{product.CurrencyCode} {product.Price}");
    }

    public override void ClosePopUp()
    {
        if (IsOpen)
        {
            Overlay(false);
        }

        base.ClosePopUp();
    }

    public virtual void OnBuyPassButton()
    {
    }

    public virtual void OnClaimAllButton()
    {
    }

    protected abstract IEnumerable<StageRewardPairData> TableRows();

    /// <summary>Fills the variant's events into the table; the base hides the pass offer once it is bought.</summary>
    protected virtual void RegisterEvents(EventActionTable table)
    {
        ArgumentNullException.ThrowIfNull(table);
        table.On(GlobalEventType.BuySuperPass, () => ShowBuyPass());
    }

    /// <summary>Runs once the rows are set, the first time the pop-up starts or opens.</summary>
    protected virtual void OnBuilt()
    {
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        Connect(OpenBuyPassButton, OnBuyPassButton);
        Connect(ClaimAllButton, OnClaimAllButton);
    }

    protected override void Start()
    {
        Build();
        base.Start();
    }

    protected override void OnDestroy() => events.Unsubscribe();

    private void Build()
    {
        if (built)
        {
            return;
        }

        built = true;
        events.Clear();
        RegisterEvents(events);
        events.Subscribe();
        ChapterRewardController?.SetData(TableRows());
        ShowBuyPass();
        OnBuilt();
    }

    private void ShowBuyPass() =>
        BuyPassButtonObject?.SetActive(LobbySave.User is { } user && !PassProgress.IsPassOwned(user));

    private static void Overlay(bool on) => GameObject.FindObjectOfType<AssetPanel>(includeInactive: true)?.SetOverlay(on);
}
