using System.Reflection;
using System.Runtime.CompilerServices;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hexstone.Engine.MonoGame.Tests;

internal static class TestDataFolder
{
    /// <summary>
    /// Whatever these tests log or save lands in a throw-away folder, never the player's. Run as the sample program,
    /// the assembly keeps the folder the test that started it chose, so the test finds what the sample saved.
    /// </summary>
    [ModuleInitializer]
    internal static void Use()
    {
        if (Assembly.GetEntryAssembly() == typeof(TestDataFolder).Assembly)
            return;
        Environment.SetEnvironmentVariable("HEXSTONE_DATA_DIR", Directory.CreateTempSubdirectory("hexstone-monogame-tests-").FullName);
    }
}
