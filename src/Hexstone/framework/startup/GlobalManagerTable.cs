using System.Diagnostics;
using Hexstone.Framework.Data;
using Hexstone.Framework.Flow;
using Hexstone.Framework.Images;
using Hexstone.Framework.Localization;
using Hexstone.Framework.Sound;
using Hexstone.Framework.Time;
using Hexstone.Framework.Ui;
using Hexstone.Profile;

namespace Hexstone.Framework.Startup;

/// <summary>
/// How every scene reaches the global managers on the persistent objects. Call an accessor at each use and keep no
/// reference across a scene change; an accessor gives none while no active manager of its kind exists, and logs the caller that asked then.
/// </summary>
[StackTraceHidden]
public static class GlobalManagerTable
{
    /// <summary>The game-data registry, set once when start-up has loaded it.</summary>
    public static GlobalDataManager? DataManager { get; set; }

    public static GlobalTimeManager? TimeManager => ManagerCache<GlobalTimeManager>.Get();

    public static GlobalLocalizationManager? LocalizationManager => ManagerCache<GlobalLocalizationManager>.Get();

    public static GlobalFlowManager? FlowManager => ManagerCache<GlobalFlowManager>.Get();

    public static GlobalFirebaseManager? FirebaseManager => ManagerCache<GlobalFirebaseManager>.Get();

    public static GlobalEventManager? EventManager => ManagerCache<GlobalEventManager>.Get();

    public static GlobalGameManager? GameManager => ManagerCache<GlobalGameManager>.Get();

    public static GlobalAdManager? AdManager => ManagerCache<GlobalAdManager>.Get();

    public static GlobalIapManager? IapManager => ManagerCache<GlobalIapManager>.Get();

    public static GlobalAuthManager? AuthManager => ManagerCache<GlobalAuthManager>.Get();

    public static GlobalUIManager? UIManager => ManagerCache<GlobalUIManager>.Get();

    public static GlobalSoundManager? SoundManager => ManagerCache<GlobalSoundManager>.Get();

    public static GlobalImageManager? ImageManager => ManagerCache<GlobalImageManager>.Get();

    public static GlobalAnalyticsManager? AnalyticsManager => ManagerCache<GlobalAnalyticsManager>.Get();
}
