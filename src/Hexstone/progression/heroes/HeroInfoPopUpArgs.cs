using Hexstone.Framework.Data;
using Hexstone.Framework.Ui;

namespace Hexstone.Progression.Heroes;

/// <summary>The hero to show; with browse the arrows step through the heroes of the same ownership.</summary>
public sealed record HeroInfoPopUpArgs(HeroType HeroType, bool Browse) : PopUpArgs;
