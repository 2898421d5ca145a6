using System.Numerics;
using Hexstone.Battle.Enemies;
using Hexstone.Battle.Heroes;
using Hexstone.Framework.Data;
using Hexstone.Framework.Selection;
using Hexstone.Profile;

namespace Hexstone.Framework;

/// <summary>
/// The argument each bus id carries, declared once: raises and typed handlers are checked against it at the bus's
/// edge, so a disagreement names the event and both types there instead of a cast failing, or a handler quietly
/// doing nothing, deep in a subscriber. An id that is not listed carries no argument.
/// </summary>
public static class GlobalEventPayloads
{
    private static readonly Dictionary<GlobalEventType, Type> Declared = new(new GlobalEventTypeComparer())
    {
        [GlobalEventType.DestroyEnemy] = typeof(Enemy),
        [GlobalEventType.PickUpHero] = typeof(Hero),
        [GlobalEventType.ChangeNowDeckIndex] = typeof(int),
        [GlobalEventType.ChangeHeroInDeck] = typeof(int),
        [GlobalEventType.ChangeDeckData] = typeof(int),
        [GlobalEventType.ChangeHeroData] = typeof(HeroType),
        [GlobalEventType.ChangeSocketData] = typeof(SocketElementData),
        [GlobalEventType.ActiveSocketInfoPanel] = typeof(SocketElementData),
        [GlobalEventType.UpdateAssetAmount] = typeof(AssetType),
        [GlobalEventType.ProcessIapProduct] = typeof(IapProductType),
        [GlobalEventType.CompleteIapProduct] = typeof(IapProductType),
        [GlobalEventType.ProcessRewardAds] = typeof(RewardAdsType),
        [GlobalEventType.CompleteRewardAds] = typeof(RewardAdsType),
        [GlobalEventType.ActiveInGameHeroInfoPanel] = typeof(Hero),
        [GlobalEventType.ActiveInGameSocketInfoPanelWithHero] = typeof(Vector2),
        [GlobalEventType.ActiveInGameSocketInfoPanelWithoutHero] = typeof(Vector2),
        [GlobalEventType.InactiveInGameSocketInfoPanel] = typeof(Vector2?),
        [GlobalEventType.ActiveInGameStoneInfoPanel] = typeof(Vector2),
        [GlobalEventType.ActiveInGameBossInfoPanel] = typeof(BossType?),
        [GlobalEventType.IgnoreClickSocketBackCollider] = typeof(float),
        [GlobalEventType.ClearStage] = typeof(int),
        [GlobalEventType.FinishClearStage] = typeof(int),
        [GlobalEventType.SetInGameCameraFirstPos] = typeof(Vector3),
        [GlobalEventType.UpdateSummonCount] = typeof(int),
        [GlobalEventType.UpdateEnemyCount] = typeof(int),
        [GlobalEventType.AddSelectionHeroTypeBuff] = typeof(SelectionHeroTypeBuff),
        [GlobalEventType.AddSelectionGradeTypeBuff] = typeof(SelectionGradeTypeBuff),
        [GlobalEventType.SetUserName] = typeof(string),
    };

    // What a raise checks, worked out once per id: the type an argument must be and whether none will do.
    private static readonly Dictionary<GlobalEventType, (Type Instance, bool AllowsNone)> Checks = Declared.ToDictionary(
        pair => pair.Key,
        pair => (Nullable.GetUnderlyingType(pair.Value) ?? pair.Value,
            !pair.Value.IsValueType || Nullable.GetUnderlyingType(pair.Value) is not null),
        new GlobalEventTypeComparer());

    /// <summary>The declared argument type of the id; null when it carries none.</summary>
    private static Type? Of(GlobalEventType eventType) => Declared.GetValueOrDefault(eventType);

    /// <summary>
    /// Why the argument does not fit the id, or null when it does: an id without an argument takes only none, one
    /// with an argument takes that type, and none only when the type allows it (a class or a nullable value).
    /// </summary>
    public static string? Disagreement(GlobalEventType eventType, object? argument)
    {
        var fits = Checks.TryGetValue(eventType, out var check)
            ? argument is null ? check.AllowsNone : check.Instance.IsInstanceOfType(argument)
            : argument is null;
        return fits ? null : $"{eventType} carries {Describe(Of(eventType))}, not {Describe(argument?.GetType())}";
    }

    /// <summary>Why a handler of <paramref name="handled"/> cannot take the id's argument, or null when it can.</summary>
    public static string? Disagreement(GlobalEventType eventType, Type handled)
    {
        var declared = Of(eventType);
        return declared is not null && handled.IsAssignableFrom(declared)
            ? null
            : $"{eventType} carries {Describe(declared)}, not {Describe(handled)}";
    }

    private static string Describe(Type? type) => type is null
        ? "no argument"
        : Nullable.GetUnderlyingType(type) is { } value ? $"{value.Name} or none" : type.Name;
}
