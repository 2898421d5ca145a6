using Hexstone.Backend.Store;

namespace Hexstone.Profile.Screens;

/// <summary>Asks the player on the purchase sheet; a sheet that goes away unanswered cancels the purchase.</summary>
public sealed class ScreenStorePresenter : IStorePresenter
{
    public Task<PurchaseDecision> ConfirmPurchaseAsync(StoreProduct product, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(product);
        return ScreenRequest<PurchaseDecision>.Ask(answer => StorePurchaseSheet.Build(product, answer), PurchaseDecision.Cancel,
            cancellation);
    }
}
