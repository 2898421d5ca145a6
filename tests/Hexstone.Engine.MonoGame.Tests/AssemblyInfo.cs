using System.Runtime.CompilerServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hexstone.Engine.MonoGame.Tests;

internal static class TestDataFolder
{
    /// <summary>Whatever these tests log or save lands in a throw-away folder, never the player's.</summary>
    [ModuleInitializer]
    internal static void Use() =>
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", Directory.CreateTempSubdirectory("hexstone-monogame-tests-").FullName);
}
