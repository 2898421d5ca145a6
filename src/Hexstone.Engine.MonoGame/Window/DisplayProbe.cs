namespace Hexstone.Engine.MonoGame.Window;

/// <summary>
/// Tells before any window is made whether there is a screen to open it on. On Linux that is an X or Wayland
/// display named in the environment; elsewhere the desktop is taken to be there.
/// </summary>
public static class DisplayProbe
{
    public const string NoDisplayMessage =
        "Hexstone needs a graphical display, and none was found (DISPLAY and WAYLAND_DISPLAY are unset). " +
        "Start it from a desktop session, or under a virtual display such as xvfb-run.";

    public static bool HasDisplay() => HasDisplay(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable);

    public static bool HasDisplay(bool isLinux, Func<string, string?> environment) =>
        !isLinux
        || !string.IsNullOrWhiteSpace(environment("DISPLAY"))
        || !string.IsNullOrWhiteSpace(environment("WAYLAND_DISPLAY"));
}
