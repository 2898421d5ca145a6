using Hexstone.Backend.Auth;

namespace Hexstone.Profile.Screens;

/// <summary>Asks the player on the account sheet; a sheet that goes away unanswered counts as cancelled.</summary>
public sealed class ScreenGoogleAccountPicker : IGoogleAccountPicker
{
    public Task<GoogleAccount?> PickAccountAsync(IReadOnlyList<GoogleAccount> knownAccounts, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(knownAccounts);
        return ScreenRequest<GoogleAccount?>.Ask(answer => AccountPickerSheet.Build(knownAccounts, answer), null, cancellation);
    }
}
