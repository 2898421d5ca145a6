/*
 * Pairs a grade with its colour; instances compare by value.
 */
using Hexstone.Engine;
using Hexstone.Framework.Data;

namespace Hexstone.Framework.Images;

public sealed record HeroGradeColor(GradeType grade, Color gradeColor);
