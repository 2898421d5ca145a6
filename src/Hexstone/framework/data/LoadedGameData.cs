using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Framework.Data;

/// <summary>The registry start-up loaded and the player's save it holds, for records that answer from the save.</summary>
internal static class LoadedGameData
{
    public static GlobalDataManager Registry =>
        GlobalManagerTable.DataManager ?? throw new InvalidOperationException("The game data registry is not loaded.");

    public static UserData User => Registry.UserData;
}
