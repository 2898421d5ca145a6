using Hexstone.Framework;

namespace Hexstone.OutGame;

/// <summary>The hero to show; with browse the arrows step through the heroes of the same ownership.</summary>
public sealed record HeroInfoPopUpArgs(HeroType HeroType, bool Browse) : PopUpArgs;
