using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>Today's legendary-hero product of the shop, when it was drawn and when it was last bought, under "dailyProduct".</summary>
public sealed class DailyProductSaveData
{
    private readonly Random random;
    private readonly SavedTime lastUpdateTime;
    private readonly SavedTime lastBuyTime;
    private JsonObject? loaded;

    public DailyProductSaveData(string partPath, Random? random = null)
    {
        PartPath = partPath;
        this.random = random ?? Random.Shared;
        productType = (DailyProductType)(-1);
        productType = PickProduct();
        lastUpdateTime = new SavedTime(partPath + "lastUpdateTime/");
        lastBuyTime = new SavedTime(partPath + "lastBuyTime/");
        lastBuyTime.ResetToMinimum();
    }

    public string PartPath { get; }

    private DailyProductType productType;

    public DailyProductType GetProductType() => productType;

    /// <summary>A legendary product other than the current one.</summary>
    public DailyProductType PickProduct()
    {
        var choices = Enum.GetValues<DailyProductType>()
            .Where(t => t != productType && t != DailyProductType.Package_Asset_Star_Gem)
            .ToList();
        return choices[random.Next(choices.Count)];
    }

    public bool IsBuyTimePassed() => ServerTime.TodayStart > lastBuyTime.GetTime();

    /// <summary>Always sent at once, so a bought offer cannot be bought again after a restart.</summary>
    public void MarkBought(Action? onDone, bool saveNow) =>
        lastBuyTime.WriteNow(SaveWrites.Then(onDone, () => Log.Info("Complete update dailyProductBuyData.")), true);

    public void Refresh(Action? onDone, bool saveNow)
    {
        var newType = PickProduct();
        lastUpdateTime.WriteNow(null, false);
        SaveWrites.Write(PartPath + "dailyProductType", (int)newType, () =>
        {
            productType = newType;
            onDone?.Invoke();
            Log.Info("Complete update dailyProductData.");
        }, saveNow);
    }

    public void Load(JsonObject? json)
    {
        if (json is null)
        {
            return;
        }

        loaded = json;
        lastUpdateTime.SetLocal(JsonGetOrDefault.GetString(json, "lastUpdateTime", ""));
        lastBuyTime.SetLocal(JsonGetOrDefault.GetString(json, "lastBuyTime", ""));
        var stored = JsonGetOrDefault.GetInt(json, "dailyProductType", -1);
        if (ServerTime.TodayStart > lastUpdateTime.GetTime() || !Enum.IsDefined((DailyProductType)stored))
        {
            Refresh(null, true);
        }
        else
        {
            productType = (DailyProductType)stored;
        }
    }

    public JsonObject ToJson() => JsonRead.KeepUnknown(new JsonObject
    {
        ["dailyProductType"] = (int)productType,
        ["lastUpdateTime"] = lastUpdateTime.GetText(),
        ["lastBuyTime"] = lastBuyTime.GetText(),
    }, loaded);
}
