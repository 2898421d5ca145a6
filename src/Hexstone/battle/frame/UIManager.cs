using Hexstone.Engine;

namespace Hexstone.InGame;

/// <summary>The battle's heads-up display base: summon, legendary, pause and speed buttons and the back key.</summary>
public class UIManager : Hexstone.Framework.UIManager
{
}
