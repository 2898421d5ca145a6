namespace Hexstone.Modes.RankGame;

/// <summary>The ranked game's heads-up display: the same round line, alive count and panels as Challenge.</summary>
public class UIManager : Challenge.UIManager
{
}
