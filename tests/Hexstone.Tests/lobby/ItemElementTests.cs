/*
 * Checks the reward icon used to display heroes, currencies and chests. Icons are built on the
 * fixture's canvas, given a reward or hero, and read back through their images and raycast flags.
 * The reward's kind decides which of three pictures is active and whether the icon reacts to taps.
 */
using System.Numerics;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Rewards;
using Hexstone.Lobby.Shell;

namespace Hexstone.Tests.Lobby;

public sealed class ItemElementTests : LobbyFixture
{
    /// <summary>
    /// Rows give the reward, the name of the image expected to be active, and whether taps are
    /// taken. Currencies share AssetImage, so several of them are listed to show that the kind of
    /// currency makes no difference.
    /// </summary>
    public static TheoryData<RewardData, string, bool> RewardKinds() => new()
    {
        { new RewardData(HeroType.Sword, 3), "HeroImage", true },
        { new RewardData(RewardType.Coin, 120), "AssetImage", false },
        { new RewardData(RewardType.GoldKey, 2), "AssetImage", false },
        { new RewardData(RewardType.Fingerprint, 30), "AssetImage", false },
        { new RewardData(ChestType.GoldChest, 1), "ChestImage", true },
        { new RewardData(RewardType.Star, 300), "AssetImage", false },
    };

    [Theory]
    [MemberData(nameof(RewardKinds))]
    public void Each_reward_kind_shows_its_own_picture_and_only_heroes_and_chests_take_taps(RewardData reward, string shown, bool clickable)
    {
        var icon = ItemElementBuilder.Create(Canvas.Transform, "Icon", new Vector2(180, 180));
        Host.Step();

        icon.SetReward(reward, false);

        var images = new[] { icon.HeroImage!, icon.AssetImage!, icon.ChestImage! };
        // Joining the names of all active images checks exclusivity as well: with both HeroImage
        // and AssetImage active the result would be HeroImageAssetImage and match no row.
        Assert.Equal(shown, string.Concat(images.Where(i => i.GameObject.ActiveSelf).Select(i => i.Name)));
        Assert.Equal(clickable, icon.IsClickable);
        // Taps are let through or blocked by the collider's raycast flag, so it has to agree with
        // IsClickable. The back image stays out of raycasts for every kind.
        Assert.Equal(clickable, icon.ColliderImage!.RaycastTarget);
        Assert.False(icon.BackImage!.RaycastTarget);
        Assert.Equal(reward.gainAmount.ToString(), icon.ItemAmountText!.Value);
    }

    /// <summary>
    /// Grow is a legendary hero, so its icon takes the legendary plate. The other icon has
    /// IsChangeBackImage turned off before SetHero, since the plate is chosen during that call, and
    /// so keeps the sprite it was built with, here none.
    /// </summary>
    [Fact]
    public void A_hero_takes_its_grade_plate_unless_the_plate_is_kept()
    {
        var icon = ItemElementBuilder.Create(Canvas.Transform, "Icon", new Vector2(180, 180));
        var kept = ItemElementBuilder.Create(Canvas.Transform, "Kept", new Vector2(180, 180));
        kept.IsChangeBackImage = false;
        var resources = ManagerTable.GetResourceManager()!;

        icon.SetHero(HeroType.Grow, 1);
        kept.SetHero(HeroType.Grow, 1);

        Assert.Same(resources.GetGradeIconSprite(GradeType.Legendary), icon.BackImage!.Sprite);
        Assert.Null(kept.BackImage!.Sprite);
    }
}
