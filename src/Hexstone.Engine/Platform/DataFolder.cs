namespace Hexstone.Engine;

/// <summary>Where the game writes: HEXSTONE_DATA_DIR, else the per-user app data folder + "Hexstone".</summary>
internal static class DataFolder
{
    public const string Variable = "HEXSTONE_DATA_DIR";

    public static string Resolve()
    {
        var overridden = Environment.GetEnvironmentVariable(Variable);
        var path = string.IsNullOrWhiteSpace(overridden)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Hexstone")
            : overridden;
        Directory.CreateDirectory(path);
        return path;
    }
}
