using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>
/// The energy clock the asset bar runs: below the cap, one energy per interval since the due time, then either
/// regeneration stops at the cap or the next point is due after the rest of the current interval.
/// </summary>
public static class EnergyRegeneration
{
    /// <summary>Seconds until the next energy point; none when energy is at the cap.</summary>
    public static double? SecondsToNext(AssetSaveData asset, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(asset);
        return asset.GetPendingAsset(AssetType.Energy) >= GameConstants.EnergyMax
            ? null
            : Math.Max(0, (asset.GetCreateEnergyCompleteTime() - now).TotalSeconds);
    }

    /// <summary>Grants the points that are due; nothing while an earlier grant's clock change waits for its write.</summary>
    public static void Tick(AssetSaveData asset, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var energy = asset.GetPendingAsset(AssetType.Energy);
        if (energy >= GameConstants.EnergyMax || asset.IsEnergyClockPending())
        {
            return;
        }

        var due = asset.GetCreateEnergyCompleteTime();
        if (now < due || asset.IsEnergyClockPending())
        {
            return;
        }

        var interval = (double)GameConstants.EnergyCreationSeconds;
        var elapsed = (now - due).TotalSeconds;
        var newEnergy = Math.Min(GameConstants.EnergyMax, energy + 1 + (int)(elapsed / interval));
        asset.SetEnergy(newEnergy, false);
        if (newEnergy >= GameConstants.EnergyMax)
        {
            asset.SetCreatingEnergy(false, null, true);
        }
        else
        {
            asset.SetCreateEnergyCompleteIn((float)(interval - (elapsed % interval)), null, true);
        }
    }
}
