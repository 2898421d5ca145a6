/*
 * Tests enchanting one socket from the socket tab: the info panel, the payment, the protected
 * effect, the rollback and the refusal when stars run short. The tests save a balance, open the
 * enchant pop-up on the socket at Cell, press its button and wait for the write and then for the
 * result pop-up. Balances and effects are read from the player's data, while the panel and pop-ups
 * are checked for what they show.
 */
using System.Numerics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Progression.Sockets;
using Hexstone.Tests.Lobby;

namespace Hexstone.Tests.Progression;

public sealed class SocketEnchantTests : LobbyFixture
{
    private static readonly Vector2 Cell = new(1, 1);
    private readonly MainSocketPanel panel;

    /// <summary>
    /// The pop-ups are put on the canvas before the tab is opened, so they are there when a test or
    /// a button asks for them.
    /// </summary>
    public SocketEnchantTests()
    {
        UpgradeResultPopUpBuilder.Build(Canvas.Transform);
        SocketEnchantBuilder.BuildPopUps(Canvas.Transform);
        panel = BuildTab<MainSocketPanel>(MainSocketPanelBuilder.Build);
    }

    private SocketInfoPanel Info => panel.GetComponentInChildren<SocketInfoPanel>()!;

    private SocketEnchantPopUp Enchant => PopUp<SocketEnchantPopUp>();

    private void Give(AssetType kind, int amount) => Save(() => User.GetAsset().ChangeAsset(kind, amount, false, null, false));

    /// <summary>
    /// Selects the socket through the board, as the panel follows the board's selection; the steps
    /// give it time to appear.
    /// </summary>
    private void Press()
    {
        panel.SocketBoard!.SelectSocket(panel.SocketBoard.GetPlacedSockets()[Cell]);
        Host.Step(3);
    }

    /// <summary>
    /// Runs one whole enchant, with -1 meaning that no effect is protected. The caller must have
    /// given enough stars, and must close an earlier result first, or the wait for the result
    /// pop-up would end at once on the old one.
    /// </summary>
    private void EnchantOnce(int protect = -1)
    {
        Lobby.OpenPopUp<SocketEnchantPopUp>(new SocketEnchantPopUpArgs(User.GetSocketBoard().GetSocket(Cell)));
        Host.Step(2);
        if (protect >= 0)
        {
            Enchant.SelectProtect(protect);
        }

        // The balance is noted before the press, because a fall in stars is the sign that the
        // payment has been written.
        var stars = User.GetAsset().GetStar();
        Enchant.OnClickEnchant();
        StepUntilInRealTime(() => User.GetAsset().GetStar() < stars);
        StepUntil(() => PopUp<ShowEnchantPopUp>().IsOpen);
        // This wait matters for a first enchant, when the board's socket still has no effects. On
        // a re-enchant the old effects already satisfy it.
        StepUntil(() => panel.SocketBoard!.GetPlacedSockets()[Cell].Data!.GetEnchantEffects().Count > 0);
    }

    private void CloseResult()
    {
        PopUp<ShowEnchantPopUp>().ClosePopUp();
        StepUntil(() => !PopUp<ShowEnchantPopUp>().IsOpen);
    }

    [Fact]
    public void Pressing_a_bare_socket_shows_the_panel_with_its_no_effect_note_and_the_enchant_button()
    {
        Press();

        Assert.True(Info.InfoPanelTrans!.GameObject.ActiveSelf);
        Assert.True(Info.NotEnchantTextObject!.ActiveSelf);
        Assert.True(Info.EnchantButton!.Interactable);
        // The panel must hold the very socket object of the player's data, not an equal one.
        Assert.Same(User.GetSocketBoard().GetSocket(Cell), Info.Socket);
    }

    [Fact]
    public void A_first_enchant_gives_three_effects_for_stars_and_shows_them_on_board_and_panel()
    {
        Give(AssetType.Star, 500);
        Press();

        EnchantOnce();

        Assert.Equal(GameConstants.EnchantEffectCount, User.GetSocketBoard().GetSocket(Cell)!.GetEnchantEffects().Count);
        Assert.Equal(500 - GameConstants.EnchantPrice, User.GetAsset().GetStar());
        // A first enchant uses this layout of the result pop-up; a re-enchant shows the second
        // one.
        StepUntil(() => PopUp<ShowEnchantPopUp>().FirstEnchantPopUpRectTrans!.GameObject.ActiveSelf);
        StepUntil(() => Info.SocketEffectElements.All(row => row.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_re_enchant_keeps_the_protected_effect_and_costs_stars_and_gems()
    {
        // 600 stars pay for exactly the two enchants, so the balance must end at 0.
        Give(AssetType.Star, 600);
        Give(AssetType.Gem, 100);
        EnchantOnce();
        CloseResult();
        // The effect is kept as JSON text so that its contents are compared, even if the object is
        // replaced or changed by the second enchant.
        var kept = User.GetSocketBoard().GetSocket(Cell)!.GetEnchantEffects()[1].ToJson().ToJsonString();

        EnchantOnce(protect: 1);

        Assert.Equal(kept, User.GetSocketBoard().GetSocket(Cell)!.GetEnchantEffects()[1].ToJson().ToJsonString());
        Assert.Equal((0, 100 - GameConstants.EnchantProtectPrice), (User.GetAsset().GetStar(), User.GetAsset().GetGem()));
        StepUntil(() => PopUp<ShowEnchantPopUp>().SecondEnchantPopUpRectTrans!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Pressing_the_protected_row_again_clears_the_protection()
    {
        Lobby.OpenPopUp<SocketEnchantPopUp>(new SocketEnchantPopUpArgs(User.GetSocketBoard().GetSocket(Cell)));

        Enchant.SelectProtect(1);
        Assert.Equal(1, Enchant.ProtectedIndex);
        // Choosing the same row twice works as a switch: the index goes from 1 back to -1 and the
        // gem price disappears from the button.
        Enchant.SelectProtect(1);

        Assert.Equal(-1, Enchant.ProtectedIndex);
        Assert.False(Enchant.ButtonProtectPriceText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_rollback_restores_the_effects_for_gems_without_returning_the_stars()
    {
        Give(AssetType.Star, 600);
        Give(AssetType.Gem, 100);
        EnchantOnce();
        CloseResult();
        // This is the state after the first enchant. The second one overwrites it, and the
        // rollback must bring back exactly this text.
        var before = User.GetSocketBoard().GetSocket(Cell)!.ToJson().ToJsonString();
        EnchantOnce();

        PopUp<ShowEnchantPopUp>().OnClickRollback();

        // The rollback is paid in gems, so a drop below 100 shows that it was saved. The stars
        // stay at 0, since neither enchant is refunded.
        StepUntilInRealTime(() => User.GetAsset().GetGem() < 100);
        Assert.Equal(before, User.GetSocketBoard().GetSocket(Cell)!.ToJson().ToJsonString());
        Assert.Equal((0, 100 - GameConstants.EnchantRollbackPrice), (User.GetAsset().GetStar(), User.GetAsset().GetGem()));
    }

    [Fact]
    public void Short_of_stars_the_enchant_opens_the_missing_star_pop_up()
    {
        // One star under the price is the closest balance that must still be refused, and the
        // socket must stay bare.
        Give(AssetType.Star, GameConstants.EnchantPrice - 1);
        Lobby.OpenPopUp<SocketEnchantPopUp>(new SocketEnchantPopUpArgs(User.GetSocketBoard().GetSocket(Cell)));

        Enchant.OnClickEnchant();
        Host.Step(2);

        Assert.True(PopUp<AssetlessPopUp>().IsOpen);
        Assert.True(User.GetSocketBoard().GetSocket(Cell)!.HasNoEnchant());
    }

    /// <summary>
    /// Attack speed reads as seconds without a sign, attack power as a signed percentage.
    /// </summary>
    [Theory]
    [InlineData(EnchantEffectType.AttackSpeed, 12f, "12s")]
    [InlineData(EnchantEffectType.AttackPower, 45f, "+45%")]
    public void Effect_amounts_read_in_their_kind_s_unit(EnchantEffectType kind, float amount, string text) =>
        Assert.Equal(text, SocketEffectElement.Value(kind, amount));
}
