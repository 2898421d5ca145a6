using System.Globalization;
using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>When each daily package was last taken; a package is due again once the server day turns.</summary>
public sealed class DailyPackageSaveData
{
    private const string TypeKey = "dailyPackageType";
    private readonly SavedValues values;
    private readonly Dictionary<DailyPackageType, Package> packages = new(new DailyPackageTypeComparer());

    public DailyPackageSaveData(string partPath)
    {
        values = new SavedValues(partPath);
        foreach (var type in Enum.GetValues<DailyPackageType>())
        {
            var child = new SavedValues(partPath + ChildKey(type) + "/");
            packages[type] = new Package(child, child.Time("lastUpdateTime", SavedTime.Never));
        }
    }

    public string PartPath => values.PartPath;

    /// <summary>The values of each package's child node.</summary>
    public IEnumerable<SavedValues> PackageValues => packages.Values.Select(package => package.Values);

    public bool IsRefreshDue(DailyPackageType type) =>
        packages.TryGetValue(type, out var package) && ServerTime.TodayStart > package.LastUpdateTime.GetTime();

    /// <summary>
    /// Due, and not already marked taken in a write still on its way: the check before granting a package, so a
    /// second request before the first is written grants nothing.
    /// </summary>
    public bool IsTakeable(DailyPackageType type) => IsRefreshDue(type) && !packages[type].LastUpdateTime.IsPending();

    public void MarkBought(DailyPackageType type, Action? onDone, bool saveNow)
    {
        if (!packages.TryGetValue(type, out var package))
        {
            return;
        }

        SaveWrites.Write(package.Values.PartPath + TypeKey, (int)type, () =>
        {
            onDone?.Invoke();
            Log.Info("Complete update dailyProductData.");
        }, false);
        package.LastUpdateTime.WriteNow(null, false);
        if (saveNow)
        {
            SaveWrites.SendNow();
        }
    }

    /// <summary>Each child object loads the package its "dailyPackageType" names, whatever its key.</summary>
    public void Load(JsonObject? json)
    {
        if (!values.Load(json))
        {
            return;
        }

        foreach (var (key, member) in json)
        {
            if (member is not JsonObject child)
            {
                continue;
            }

            if (packages.TryGetValue((DailyPackageType)JsonGetOrDefault.GetInt(child, TypeKey, -1), out var package))
            {
                package.Values.Load(child);
            }
            else
            {
                Log.Error($"The daily package node {PartPath}{key} names no package by \"{TypeKey}\"; it is not read.");
            }
        }
    }

    public JsonObject ToJson()
    {
        var json = new JsonObject();
        foreach (var (type, package) in packages)
        {
            json[ChildKey(type)] = package.Values.KeepUnknown(package.Values.WriteInto(new JsonObject { [TypeKey] = (int)type }));
        }

        return values.KeepUnknown(json);
    }

    private static string ChildKey(DailyPackageType type) => "p" + ((int)type).ToString(CultureInfo.InvariantCulture);

    // A package's child node names its type beside its values; the type is the package's identity, not a value.
    private sealed record Package(SavedValues Values, SavedTime LastUpdateTime);
}
