using Hexstone.Engine;

namespace Hexstone.Framework;

public sealed record HeroGradeColor(GradeType grade, Color gradeColor);
