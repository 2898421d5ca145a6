using System.Text.Json.Nodes;
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Profile;

/// <summary>Today's legendary-hero product of the shop, when it was drawn and when it was last bought, under "dailyProduct".</summary>
public sealed class DailyProductSaveData
{
    private readonly Random random;
    private readonly SavedValues values;
    private readonly SavedInt dailyProductType;
    private readonly SavedTime lastUpdateTime;
    private readonly SavedTime lastBuyTime;

    public DailyProductSaveData(string partPath, Random? random = null)
    {
        this.random = random ?? Random.Shared;
        values = new SavedValues(partPath);
        dailyProductType = values.Int("dailyProductType", (int)PickProductOtherThan(null));
        lastUpdateTime = values.Time("lastUpdateTime");
        lastBuyTime = values.Time("lastBuyTime", SavedTime.Never);
    }

    public string PartPath => values.PartPath;

    public SavedValues Values => values;

    public DailyProductType GetProductType() => (DailyProductType)dailyProductType.Get();

    /// <summary>A legendary product other than the current one.</summary>
    public DailyProductType PickProduct() => PickProductOtherThan(GetProductType());

    public bool IsBuyTimePassed() => ServerTime.TodayStart > lastBuyTime.GetTime();

    /// <summary>Always sent at once, so a bought offer cannot be bought again after a restart.</summary>
    public void MarkBought(Action? onDone, bool saveNow) =>
        lastBuyTime.WriteNow(SaveWrites.Then(onDone, () => Log.Info("Complete update dailyProductBuyData.")), true);

    public void Refresh(Action? onDone, bool saveNow)
    {
        var newType = PickProduct();
        lastUpdateTime.WriteNow(null, false);
        dailyProductType.Write((int)newType, SaveWrites.Then(onDone, () => Log.Info("Complete update dailyProductData.")), saveNow);
    }

    /// <summary>Reads the node; a product drawn on an earlier server day, or one the game does not know, is drawn anew.</summary>
    public void Load(JsonObject? json)
    {
        if (!values.Load(json))
        {
            return;
        }

        if (ServerTime.TodayStart > lastUpdateTime.GetTime() || !Enum.IsDefined(GetProductType()))
        {
            // The product drawn when the part was built stands in until the new draw is written.
            dailyProductType.SetLocal(dailyProductType.Default);
            Refresh(null, true);
        }
    }

    public JsonObject ToJson() => values.ToJson();

    private DailyProductType PickProductOtherThan(DailyProductType? current)
    {
        var choices = Enum.GetValues<DailyProductType>()
            .Where(t => t != current && t != DailyProductType.Package_Asset_Star_Gem)
            .ToList();
        return choices[random.Next(choices.Count)];
    }
}
