using Hexstone.Backend;
using Hexstone.Framework;

namespace Hexstone.Profile;

/// <summary>Points the game's endpoints at the started backend's settings.</summary>
public static class BackendEndpoints
{
    /// <summary>The settings' endpoints, with the time endpoint where the backend really serves it.</summary>
    public static void Apply(BackendServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        GameEndpoints.Use(EndpointSettings.FromBackend(services.Settings) with { ServerTimeUrl = services.ServerTimeUrl });
    }
}
