namespace Hexstone.Engine;

/// <summary>The app as a whole: its folders, version and language, and what it asks of the host.</summary>
public static class Application
{
    private static readonly Lazy<string?> Content = new(() => ContentFolder.Find(AppContext.BaseDirectory));

    private static ApplicationState State => EngineRuntime.Current.App;

    /// <summary>Frames per second the host aims for; -1 leaves it to the host.</summary>
    public static int TargetFrameRate
    {
        get => State.TargetFrameRate;
        set => State.TargetFrameRate = value;
    }

    /// <summary>Whether the screen is kept from sleeping while the game runs.</summary>
    public static bool KeepScreenOn
    {
        get => State.KeepScreenOn;
        set => State.KeepScreenOn = value;
    }

    public static string Version
    {
        get => State.Version;
        set => State.Version = value;
    }

    /// <summary>The user's interface culture name, such as "en-US".</summary>
    public static string SystemLanguage
    {
        get => State.SystemLanguage;
        set => State.SystemLanguage = value;
    }

    public static bool IsQuitRequested => State.QuitRequested;

    /// <summary>The folder everything the game writes goes under; created when first asked for.</summary>
    public static string DataPath => DataFolder.Resolve();

    /// <summary>Whether the content folder was found; <see cref="ContentPath"/> throws where it was not.</summary>
    public static bool HasContent => Content.Value is not null;

    /// <summary>The game's read-only content folder.</summary>
    public static string ContentPath =>
        Content.Value ?? throw new DirectoryNotFoundException(
            $"No '{ContentFolder.FolderName}' folder next to {AppContext.BaseDirectory} or above it beside {ContentFolder.SolutionFile}.");

    /// <summary>Asks the host to end the game; the host decides when.</summary>
    public static void Quit() => State.QuitRequested = true;
}
