using Hexstone.Engine.MonoGame.Window;

namespace Hexstone.Engine.MonoGame.Tests.Sample;

/// <summary>
/// This assembly run as a program: the real window host with one sample scene, for the windowed tests. The first
/// argument names the scene; the rest are the window's own switches.
/// </summary>
public static class SampleProgram
{
    public const string Title = "Hexstone sample";

    public static int Main(string[] args)
    {
        Action? build = args.FirstOrDefault() switch
        {
            "tone" => TonePlayer.Build,
            "showcase" => Showcase.Build,
            _ => null,
        };
        if (build is null)
        {
            Console.Error.WriteLine("usage: Hexstone.Engine.MonoGame.Tests tone|showcase [window switches]");
            return WindowHost.ExitBadArguments;
        }
        return WindowHost.Run(args[1..], _ => SceneManager.Register(args[0], build), Title);
    }
}
