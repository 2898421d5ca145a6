using Hexstone.Backend;
using Hexstone.Engine;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone;

public static class Program
{
    public static int Main(string[] args)
    {
        // "backend set Common/maintenance true" and the like edit the local databases; no window opens.
        if (args is ["backend", .. var command])
            return BackendCommand.Run(command, Application.DataPath, Console.Out);
        return WindowHost.Run(args, RegisterScenes);
    }

    /// <summary>The scenes in build order; the first one opens with the window.</summary>
    private static void RegisterScenes(WindowHost host) => SceneManager.Register("00.Load", _ => { });
}
