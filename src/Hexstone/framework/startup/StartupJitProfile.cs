using System.Runtime;

namespace Hexstone.Framework.Startup;

/// <summary>
/// Records which methods start-up compiles and, from the next start on, compiles them ahead on spare cores, so the
/// load scene and the registry index are not held up by the compiler. The profile lives in the data folder.
/// </summary>
public static class StartupJitProfile
{
    public const string GameProfile = "startup.jitprofile";

    /// <summary>Starts recording (and replaying an earlier recording); true when an earlier recording was found.</summary>
    public static bool Start(string dataFolder, string profileName = GameProfile)
    {
        var found = File.Exists(Path.Combine(dataFolder, profileName));
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(profileName);
        return found;
    }
}
