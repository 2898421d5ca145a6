using Hexstone.Framework.Ui;

namespace Hexstone.BattleUi.PopUps;

/// <summary>The player level just reached.</summary>
public sealed record LevelUpPopUpArgs(int level) : PopUpArgs;
