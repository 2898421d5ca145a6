using Hexstone.Engine;

namespace Hexstone.Framework.Ui;

/// <summary>
/// Every colour of the interface, by what it is for. The painted frames and buttons of the lobby atlas draw in their
/// own colours, so the colour handed with a sprite shows only on the flat stand-in drawn before the atlases are
/// painted; tints and texts show as they are. White, black and clear stay the engine's own, at any opacity.
/// </summary>
public static class UiPalette
{
    // The dialog: cream panels with a blue header on a dimmed board.
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f);
    public static readonly Color Panel = Color.FromHex("#FFF8EC");
    public static readonly Color PanelEdge = Color.FromHex("#EADFCB");
    public static readonly Color Header = Color.FromHex("#6C8BFF");
    public static readonly Color HeaderText = new(1f, 0.96f, 0.84f);
    public static readonly Color BodyText = new(0.24f, 0.17f, 0.12f);
    public static readonly Color MutedText = Color.FromHex("#9A8F80");

    /// <summary>The dark rim of outlined words and of the generated art.</summary>
    public static readonly Color Ink = Color.FromHex("#221B33");

    // Buttons: green, grey and red faces with white words.
    public static readonly Color Primary = Color.FromHex("#2FA83A");
    public static readonly Color Secondary = Color.FromHex("#8590A3");
    public static readonly Color Danger = Color.FromHex("#D63A3A");
    public static readonly Color ButtonText = new(1f, 1f, 1f);

    /// <summary>A price the player cannot pay, and a count that ran out.</summary>
    public static readonly Color Unaffordable = new(1f, 0f, 0f);

    // Dark strips and covers over the board.
    public static readonly Color Toast = new(0.1f, 0.1f, 0.16f, 0.88f);
    public static readonly Color Cover = new(0.09f, 0.07f, 0.16f);
    public static readonly Color CoverAccent = new(0.98f, 0.78f, 0.35f);
    /// <summary>The battle's banners and bars: the cover's night, a little see-through.</summary>
    public static readonly Color Banner = Cover.WithAlpha(0.86f);

    /// <summary>The dark rounded plates of boards, bars and gauge backs.</summary>
    public static readonly Color Board = Color.FromHex("#2E3A5C");
    public static readonly Color BoardEdge = Color.FromHex("#1E2640");

    // Warm accents.
    /// <summary>Titles, counts and rewards that shine: wave numbers, critical hits, reward glows.</summary>
    public static readonly Color Gold = Color.FromHex("#FFD25A");
    /// <summary>What is chosen or reached: the open tab, a lit mark, the filled part of the pass.</summary>
    public static readonly Color Highlight = Color.FromHex("#FFC24A");
    /// <summary>A soft light gold: lit rows and the health a hit has just taken.</summary>
    public static readonly Color PaleGold = Color.FromHex("#FFE9A8");
    /// <summary>A yellow light: the battle's lit marks and the plain selection card.</summary>
    public static readonly Color Glint = Color.FromHex("#FFE066");
    /// <summary>Ad and offer buttons, the top damage dealer and a full chest gauge.</summary>
    public static readonly Color Amber = Color.FromHex("#FFB020");
    /// <summary>Amber words on cream.</summary>
    public static readonly Color AmberText = Color.FromHex("#E08A00");
    public static readonly Color Cream = Color.FromHex("#FFF1D6");
    /// <summary>The boss's row among the chapter's enemies.</summary>
    public static readonly Color Blush = Color.FromHex("#FFE3D6");

    // Cool backdrops.
    /// <summary>The pale blue behind the Hero and Socket tabs and the pass's free column.</summary>
    public static readonly Color Frost = Color.FromHex("#DDE7FF");
    public static readonly Color SocketCell = new(0.75f, 0.8f, 0.95f, 0.35f);
    /// <summary>The lobby under its sky, and the sky's stand-in before it is painted.</summary>
    public static readonly Color LobbyBase = Color.FromHex("#3B4A7A");
    public static readonly Color LobbySky = Color.FromHex("#8FD3FF");
    /// <summary>The warm tint the lobby's backdrop takes in challenge mode.</summary>
    public static readonly Color ChallengeBackdrop = Color.FromHex("#FFB7A8");

    // Greys: what is locked, spent or second.
    public static readonly Color Locked = new(0.5f, 0.5f, 0.55f);
    public static readonly Color LockedPicture = new(0.35f, 0.35f, 0.4f);
    public static readonly Color Faded = Color.FromHex("#E4E1DA");
    /// <summary>The second place and a hit the defence softened.</summary>
    public static readonly Color Silver = Color.FromHex("#A8B6C8");
    /// <summary>The other places and the defence mark.</summary>
    public static readonly Color Steel = Color.FromHex("#7C8BA6");

    // Gains and gauges.
    /// <summary>A stat that rose, healing and a higher count.</summary>
    public static readonly Color Gain = Color.FromHex("#5CFF7A");
    public static readonly Color GainBack = Color.FromHex("#C8F2B8");
    public static readonly Color Gauge = Color.FromHex("#4C9BFF");
    public static readonly Color ChestGauge = Color.FromHex("#3FC3F0");
    public static readonly Color Gem = Color.FromHex("#7CF3FF");
    public static readonly Color Pink = Color.FromHex("#FF7FA8");

    // The battle's warnings, bosses and marks.
    /// <summary>A warning word or banner, a lower count and a boss that ends the run.</summary>
    public static readonly Color Warning = Color.FromHex("#FF5A4E");
    public static readonly Color EnemyHealth = Color.FromHex("#E8412F");
    public static readonly Color BossHealth = Color.FromHex("#B532E0");
    public static readonly Color Poison = Color.FromHex("#7BD63A");
    public static readonly Color Heart = Color.FromHex("#FF4F6D");
    public static readonly Color EndBossBand = Color.FromHex("#B3261E");
    public static readonly Color MiddleBossBand = Color.FromHex("#5B3FC4");
    public static readonly Color MiddleBoss = Color.FromHex("#7A4DFF");
    /// <summary>The banner of a run that is about to be lost.</summary>
    public static readonly Color LosingBanner = new(0.5f, 0.04f, 0.04f, 0.88f);

    // The accents of the level-up choices.
    public static readonly Color Sky = Color.FromHex("#7FB8FF");
    public static readonly Color Coral = Color.FromHex("#FF7A6B");
    public static readonly Color Tangerine = Color.FromHex("#FFB347");
    public static readonly Color Lilac = Color.FromHex("#C58CFF");

    /// <summary>The backdrop of each chapter's boss, by chapter, repeating.</summary>
    public static readonly IReadOnlyList<Color> ChapterBackdrops =
    [
        Color.FromHex("#9BE3A0"), Color.FromHex("#7CCB8A"), Color.FromHex("#A5C97A"), Color.FromHex("#9FD8E8"),
        Color.FromHex("#7FB6E8"), Color.FromHex("#F2A777"), Color.FromHex("#CFE7F5"), Color.FromHex("#C7B0E8"),
        Color.FromHex("#F5D37A"), Color.FromHex("#A7A2C9"), Color.FromHex("#F08F7A"), Color.FromHex("#8E8FB8"),
        Color.FromHex("#E8C28C"), Color.FromHex("#B8D98A"), Color.FromHex("#D9B8A0"), Color.FromHex("#B0E0C0"),
        Color.FromHex("#A0B8F0"), Color.FromHex("#E0E6F0"), Color.FromHex("#FFB08A"), Color.FromHex("#C0A8D8"),
        Color.FromHex("#F0D890"),
    ];

    /// <summary>The pastel backs of the shop's chest cells, after the first cell's cream.</summary>
    public static readonly IReadOnlyList<Color> ShopCellBacks =
    [
        Color.FromHex("#E4F4FF"), Color.FromHex("#E9FFE4"), Color.FromHex("#FBE8FF"), Color.FromHex("#FFE9E0"),
        Color.FromHex("#FFFBD9"), Color.FromHex("#E6E9FF"), Color.FromHex("#DFFFF7"),
    ];
}
