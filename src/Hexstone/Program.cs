using Hexstone.Engine;
using Hexstone.Framework;
using Hexstone.Engine.MonoGame.Window;

namespace Hexstone;

public static class Program
{
    public static int Main(string[] args) =>
        args is ["author", .. var rest] ? AuthoringCommand.Run(rest) : WindowHost.Run(args, RegisterScenes);

    /// <summary>The scenes in build order; the first one opens with the window.</summary>
    private static void RegisterScenes(WindowHost host) => SceneManager.Register("00.Load", _ => { });
}
