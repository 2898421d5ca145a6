using Hexstone.Framework.Data;
using Hexstone.Framework.Startup;
using Hexstone.Profile;

namespace Hexstone.Progression.Chapter;

/// <summary>The game data and the loaded save the collection views read.</summary>
public static class ProgressionSave
{
    public static GlobalDataManager? Data => GlobalManagerTable.DataManager;

    /// <summary>The player's save once its parts exist; none before sign-in has loaded it.</summary>
    public static UserData? User => Data?.UserData is { HasParts: true } user ? user : null;
}
