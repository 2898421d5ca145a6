using Hexstone.Engine.Rendering;
using Hexstone.Framework.Data;
using Hexstone.Lobby.Shell.Widgets;
using static Hexstone.Framework.ResourceKeys;

namespace Hexstone.Lobby.Shell;

/// <summary>The painted sprites the lobby shell shows, by atlas and key; none before the atlases are painted.</summary>
public static class LobbySprites
{
    public static Sprite? Get(string atlas, string key) =>
        Sprites.GetAtlas(atlas)?.TryGet(key, out var sprite) == true ? sprite : null;

    /// <summary>The picture on a tab's button: what the tab is about.</summary>
    public static Sprite? TabIcon(LobbyTab tab) => tab switch
    {
        LobbyTab.Shop => Get(SpriteKeys.LobbyAtlas, SpriteKeys.GetChestKey(ChestType.GoldChest)),
        LobbyTab.Hero => Get(SpriteKeys.HeroAtlas, SpriteKeys.GetHeroKey(HeroType.Fire)),
        LobbyTab.Chapter => Get(SpriteKeys.StoneAtlas, SpriteKeys.GetStoneKey(1)),
        LobbyTab.Socket => Get(SpriteKeys.LobbyAtlas, LobbyShellArt.SocketIcon),
        LobbyTab.RankGame => Get(SpriteKeys.LobbyAtlas, SpriteKeys.GetTierKey(TierType.Gold)),
        _ => throw new ArgumentOutOfRangeException(nameof(tab), tab, "The tab has no icon."),
    };
}
