/*
 * Checks the lobby button that shows the player's fingerprints against the price of one chest, 30.
 * Build saves the amount first and creates the button afterwards, so its first display comes from
 * saved data. Later changes reach it through the UpdateAssetAmount event and are counted up over
 * several frames. A tap leads on to the chest pop up with its purchase button.
 */
using System.Numerics;
using Hexstone.Framework;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shop;

namespace Hexstone.Tests.Lobby;

public sealed class FingerprintChestButtonTests : LobbyFixture
{
    /// <summary>
    /// Order matters: the amount is saved before the button is built, and one step lets it
    /// initialise before it is read.
    /// </summary>
    private FingerprintChestButton Build(int fingerprints)
    {
        User.GetAsset().ChangeAsset(AssetType.Fingerprint, fingerprints, false, null, true);
        FlushAndWait();
        var button = FingerprintChestButtonBuilder.Build(Canvas.Transform, Vector2.Zero);
        Host.Step();
        return button;
    }

    /// <summary>
    /// The text is not capped, so 75 reads 75/30. The gauge is hidden at 0 and shown from there on,
    /// and the alarm starts at exactly 30, the price of one chest.
    /// </summary>
    [Theory]
    [InlineData(0, "0/30", false, false)]
    [InlineData(12, "12/30", true, false)]
    [InlineData(30, "30/30", true, true)]
    [InlineData(75, "75/30", true, true)]
    public void The_button_shows_the_fingerprints_over_one_chests_price_and_marks_an_affordable_chest(
        int fingerprints, string text, bool gaugeShown, bool alarm)
    {
        var button = Build(fingerprints);

        Assert.Equal(text, button.NowFingerprintText!.Value);
        Assert.Equal(gaugeShown, button.FingerprintGauge!.GameObject.ActiveSelf);
        Assert.Equal(alarm, button.FingerprintRewardAlarmObject!.ActiveSelf);
    }

    [Fact]
    public void Gained_fingerprints_count_up_from_the_shown_number()
    {
        var button = Build(6);
        // The saved amount is 6, but the display is put back to 3, which gives the event a
        // distance to count.
        button.SetCount(3, true);
        // At 3 of 30 the gauge is a tenth of its full width, so ten times its size gives the full
        // width. The final 6 of 30 must then be a fifth of it.
        var fullWidth = button.FingerprintGauge!.SizeDelta.X * 10;

        Bus.Dispatch(GlobalEventType.UpdateAssetAmount, this, AssetType.Fingerprint);
        Host.StepSeconds(0.15f);
        var halfway = int.Parse(button.NowFingerprintText!.Value.Split('/')[0]);
        Host.StepSeconds(0.35f);

        // Both ends are meaningful: 3 is allowed because the count may not have moved a whole
        // number yet, while 6 would mean that it jumped.
        Assert.InRange(halfway, 3, 5);
        Assert.Equal("6/30", button.NowFingerprintText.Value);
        Assert.Equal(fullWidth / 5, button.FingerprintGauge.SizeDelta.X, 0.01f);
    }

    [Fact]
    public void A_tap_opens_the_fingerprint_chest_with_its_purchase_buttons()
    {
        var button = Build(30);

        button.Button!.OnClick.Invoke();
        Host.Step(2);

        var popUp = PopUp<ChestInfoPopUp>();
        Assert.Equal((true, ChestType.FingerprintChest), (popUp.IsOpen, popUp.ChestType));
        Assert.True(popUp.FingerprintBuyButtonObj!.ActiveSelf);
    }
}
