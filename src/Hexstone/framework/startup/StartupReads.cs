using System.Runtime.CompilerServices;
using Hexstone.Framework.Localization;

namespace Hexstone.Framework.Startup;

/// <summary>
/// Begins start-up's reading on spare cores as the process starts, so it overlaps the window opening: the data and
/// content folders' files (<see cref="GameStartup.ReadFiles"/>), which the load scene takes, the localization
/// asset, which its first words load, and the event bus's table of argument types, whose battle types the load
/// scene's first subscribers would otherwise wait to be loaded. A load scene built without a begun read, or over
/// other folders, reads there and then.
/// </summary>
public static class StartupReads
{
    private static Begun? begun;

    public static void Begin(string dataFolder, string contentFolder)
    {
        begun = new Begun(dataFolder, contentFolder, Task.Run(() => GameStartup.ReadFiles(dataFolder, contentFolder)));
        Task.Run(LocalizationConfigObject.GetInstance);
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(GlobalEventPayloads).TypeHandle));
    }

    /// <summary>
    /// The begun read of these folders, waited for (its failure thrown here), or a read made now; a begun read of
    /// other folders is let finish first, since it may be creating the same settings files.
    /// </summary>
    public static StartupFiles Take(string dataFolder, string contentFolder)
    {
        var taken = Interlocked.Exchange(ref begun, null);
        if (taken is not null && taken.DataFolder == dataFolder && taken.ContentFolder == contentFolder)
        {
            return taken.Reading.GetAwaiter().GetResult();
        }

        if (taken is not null)
        {
            Task.WaitAny(taken.Reading);
        }

        return GameStartup.ReadFiles(dataFolder, contentFolder);
    }

    private sealed record Begun(string DataFolder, string ContentFolder, Task<StartupFiles> Reading);
}
