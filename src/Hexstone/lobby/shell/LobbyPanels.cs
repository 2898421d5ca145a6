using Hexstone.Engine.UI;
using Hexstone.Lobby.Shell.Tabs;

namespace Hexstone.Lobby.Shell;

/// <summary>The places of the built lobby that other screens mount into.</summary>
/// <param name="Root">The lobby canvas.</param>
/// <param name="Lobby">The lobby's interface manager.</param>
/// <param name="AssetBar">The strip along the top that holds the currencies.</param>
/// <param name="Overlay">Above the panels and the tab bar, below the pop-ups: flying icons and hints.</param>
/// <param name="PopUps">The layer of the lobby's pop-ups; later children draw on top.</param>
public sealed record LobbyLayout(RectTransform Root, UIManager_Lobby Lobby, RectTransform AssetBar, RectTransform Overlay,
    RectTransform PopUps);

/// <summary>
/// Where the lobby's tab contents, its asset bar and the other screens' managers and pop-ups are registered. The
/// lobby scene calls every registered builder each time it is built; a tab without a builder shows its title only.
/// Registering again for the same tab or owner replaces the earlier builder.
/// </summary>
public static class LobbyPanels
{
    private static readonly Dictionary<LobbyTab, Func<RectTransform, MainTapPanel>> Tabs = [];
    private static readonly Dictionary<string, Action<LobbyLayout>> Mounts = new(StringComparer.Ordinal);
    private static readonly List<string> MountOrder = [];
    private static Action<RectTransform>? assetBar;

    /// <summary>
    /// Builds a tab's content into the panel root it is given (full size, between the asset bar and the tab bar)
    /// and returns the panel component, which the tab bar opens and closes.
    /// </summary>
    public static void Register(LobbyTab tab, Func<RectTransform, MainTapPanel> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        Tabs[tab] = build;
    }

    /// <summary>Builds the asset bar into its strip at the top of the lobby.</summary>
    public static void RegisterAssetBar(Action<RectTransform> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        assetBar = build;
    }

    /// <summary>Adds a screen's managers, pop-ups and overlays once the lobby's layers exist; run in registration order.</summary>
    public static void RegisterMount(string owner, Action<LobbyLayout> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        if (!Mounts.ContainsKey(owner))
        {
            MountOrder.Add(owner);
        }

        Mounts[owner] = build;
    }

    /// <summary>Forgets every registration; the next lobby shows titled, empty panels.</summary>
    public static void Clear()
    {
        Tabs.Clear();
        Mounts.Clear();
        MountOrder.Clear();
        assetBar = null;
    }

    internal static MainTapPanel? BuildTab(LobbyTab tab, RectTransform root) =>
        Tabs.TryGetValue(tab, out var build) ? build(root) : null;

    internal static void BuildAssetBar(RectTransform strip) => assetBar?.Invoke(strip);

    internal static void BuildMounts(LobbyLayout layout)
    {
        foreach (var owner in MountOrder.ToArray())
        {
            Mounts[owner](layout);
        }
    }
}
