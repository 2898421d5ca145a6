using Hexstone.Framework;

namespace Hexstone.InGame;

/// <summary>The player level just reached.</summary>
public sealed record LevelUpPopUpArgs(int level) : PopUpArgs;
