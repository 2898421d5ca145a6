/*
 * Lets the player choose an effect to protect, checks that the enchant can be paid for, then
 * rolls, charges and shows the result. SetSocket fills the view when the pop-up opens and again on
 * each ChangeSocketData event while it is enabled, clearing the protection when it gets a socket.
 * A press on the enchant button goes from OnClickEnchant through the price checks to StartEnchant
 * and Enchant. Socket and ProtectedIndex are the state these steps share, and Enchant relies on
 * the checks made before it.
 */
using Hexstone.Engine;
using Hexstone.Engine.UI;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Framework.Ui;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;
using Hexstone.Profile;
using Hexstone.Progression.Chapter;
using Hexstone.Progression.Heroes;

namespace Hexstone.Progression.Sockets;

/// <summary>
/// A null socket is accepted and opens the pop-up in its not-enchanted view.
/// </summary>
public sealed record SocketEnchantPopUpArgs(SocketElementData? Socket) : PopUpArgs;

/// <summary>
/// Enchants a socket for stars: a bare socket gets a full set of effects, an enchanted one has them all rolled again
/// except the one the player protects for gems. The result is saved in one write and shown in its own pop-up.
/// </summary>
public sealed class SocketEnchantPopUp : PopUp
{
    private readonly EventActionTable events = new();

    public Button? EnchantEffectRangeButton { get; set; }

    public Button? EnchantButton { get; set; }

    public List<Button> ProtectEffectButtonArray { get; set; } = [];

    public List<SocketEffectElement> SocketEffectElements { get; set; } = [];

    public GameObject? SelectedDescriptionObject { get; set; }

    public GameObject? DeselectedDescriptionObject { get; set; }

    public GameObject? NotEnchantDescriptionPanel { get; set; }

    public GameObject? EnchantDescriptionPanel { get; set; }

    public Text? ButtonEnchantPriceText { get; set; }

    public Text? ButtonProtectPriceText { get; set; }

    /// <summary>
    /// Row kept by the next roll, or -1 for none; the same number indexes SocketEffectElements and
    /// is passed to RollEnchantEffects.
    /// </summary>
    public int ProtectedIndex { get; private set; } = -1;

    public SocketElementData? Socket { get; private set; }

    public Random Random { get; set; } = Random.Shared;

    public override void OpenPopUp(object? argument = null)
    {
        base.OpenPopUp(argument);
        // The argument goes to the base alone, so Args is read after that call. Arguments of
        // another type count as no socket.
        SetSocket((Args as SocketEnchantPopUpArgs)?.Socket);
    }

    public void SetSocket(SocketElementData? socket)
    {
        Socket = socket;
        if (socket is null)
        {
            NotEnchantDescriptionPanel?.SetActive(true);
            EnchantDescriptionPanel?.SetActive(false);
            SelectedDescriptionObject?.SetActive(false);
            DeselectedDescriptionObject?.SetActive(false);
            return;
        }

        ProtectedIndex = -1;
        // An index of -1 takes the clearing branch, so a protection chosen for the old effects
        // does not carry over to the new ones.
        SelectProtect(-1);
        NotEnchantDescriptionPanel?.SetActive(socket.HasNoEnchant());
        EnchantDescriptionPanel?.SetActive(!socket.HasNoEnchant());
        SelectedDescriptionObject?.SetActive(false);
        DeselectedDescriptionObject?.SetActive(true);
        var effects = socket.GetEnchantEffects();
        // Stops at the shorter of the two lists, so a surplus of effects or rows cannot go out of
        // range.
        for (var i = 0; i < effects.Count && i < SocketEffectElements.Count; i++)
        {
            SocketEffectElements[i].Set(effects[i]);
        }
    }

    /// <summary>Protects the row, or clears the protection when it is pressed again or no row is meant.</summary>
    public void SelectProtect(int index)
    {
        // Clearing every row first means that at most one looks protected afterwards.
        foreach (var row in SocketEffectElements)
        {
            row.SetProtected(false);
        }

        SelectedDescriptionObject?.SetActive(false);
        DeselectedDescriptionObject?.SetActive(false);
        // Must be worked out before ProtectedIndex changes. With row 1 protected, pressing 1 again
        // gives false and clears it, while pressing 2 gives true and moves the protection there.
        var protect = index >= 0 && index != ProtectedIndex && index < SocketEffectElements.Count;
        ButtonProtectPriceText?.GameObject.SetActive(protect);
        if (protect)
        {
            ProtectedIndex = index;
            SelectedDescriptionObject?.SetActive(true);
            SocketEffectElements[index].SetProtected(true);
        }
        else
        {
            DeselectedDescriptionObject?.SetActive(true);
            ProtectedIndex = -1;
        }
    }

    public void OnClickEnchant()
    {
        var lobby = ManagerTable.GetLobbyUIManager();
        // Without a connection, loaded user data or a socket the press ends here, before any price
        // is checked.
        if (lobby?.CheckInternet(true) != true || ProgressionSave.User is not { } user || Socket is null)
        {
            return;
        }

        // A first enchant rolls a whole new set: there is nothing to keep, so nothing to pay protection for.
        var protect = ProtectedIndex >= 0 && ProtectedIndex < SocketEffectElements.Count && !Socket.HasNoEnchant();
        var asset = user.GetAsset();
        // Stars are checked first and gems only inside the success callback, so nothing is charged
        // until every price due can be paid. Whichever falls short opens its own pop-up.
        asset.CheckAffordable(AssetType.Star, GameConstants.EnchantPrice, () =>
        {
            if (protect)
            {
                asset.CheckAffordable(AssetType.Gem, GameConstants.EnchantProtectPrice, () => StartEnchant(user, true), () => Lacking(AssetType.Gem));
            }
            else
            {
                StartEnchant(user, false);
            }
        }, () => Lacking(AssetType.Star));
    }

    protected override void Awake()
    {
        base.Awake();
        ConnectOpenWithArgument();
        ButtonProtectPriceText?.Value = HeroTexts.Number(GameConstants.EnchantProtectPrice);
        ButtonEnchantPriceText?.Value = HeroTexts.Number(GameConstants.EnchantPrice);
        Connect(EnchantEffectRangeButton, () => ManagerTable.GetLobbyUIManager()?.OpenPopUp<EnchantEffectRangePopUp>());
        Connect(EnchantButton, OnClickEnchant);
        for (var i = 0; i < ProtectEffectButtonArray.Count; i++)
        {
            // A for loop's variable is shared by all the lambdas made in it. Without this copy
            // three buttons would all pass 3, which is out of range and would only clear the
            // protection.
            var index = i;
            Connect(ProtectEffectButtonArray[i], () => SelectProtect(index));
        }

        // Registered once here, but received only between OnEnable and OnDisable.
        events.On<SocketElementData?>(GlobalEventType.ChangeSocketData, SetSocket);
    }

    protected override void OnEnable() => events.Subscribe();

    protected override void OnDisable() => events.Unsubscribe();

    private static void Lacking(AssetType asset) =>
        ManagerTable.GetLobbyUIManager()?.OpenPopUp<AssetlessPopUp>(new AssetlessPopUpArgs(asset));

    /// <summary>
    /// The protected and the plain enchant use the same key, so SaveWrites sees them as one
    /// operation.
    /// </summary>
    private void StartEnchant(UserData user, bool protect) =>
        SaveWrites.RunOnce("enchant", () => Enchant(user, protect), cover: true);

    private void Enchant(UserData user, bool protect)
    {
        // Two records are built so that the roll goes into one while the other represents the old
        // state in the result pop-up. Socket is not null here because OnClickEnchant has checked
        // it.
        var before = new SocketElementData(Socket!);
        var after = new SocketElementData(Socket!);
        var board = user.GetSocketBoard();
        // The paid decision counts and not the selected row alone, so a bare socket is rolled in
        // full even if an index is set.
        var protectedIndex = protect ? ProtectedIndex : -1;
        after.RollEnchantEffects(protectedIndex, board, Random);
        if (protect)
        {
            user.GetAsset().ChangeAsset(AssetType.Gem, -GameConstants.EnchantProtectPrice, true, null, false);
        }

        board.UpdateSocket(after, null, false);
        // The star charge comes last because its callback opens the result; the gem charge and the
        // socket update have no callback and must already be applied by then.
        user.GetAsset().ChangeAsset(AssetType.Star, -GameConstants.EnchantPrice, true, () =>
        {
            ManagerTable.GetLobbyUIManager()?.OpenPopUp<ShowEnchantPopUp>(new ShowEnchantPopUpArgs(before, after, protectedIndex, () =>
            {
                // Amount updates are announced from the result pop-up's callback, not at the
                // charge itself. Gems are announced even when none were spent.
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Gem);
                GlobalManagerTable.EventManager?.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Star);
            }));
        }, false);
    }
}

/// <summary>The ranges an enchant can roll for each effect kind.</summary>
public sealed class EnchantEffectRangePopUp : PopUp
{
}
