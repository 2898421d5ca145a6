namespace Hexstone.Engine;

public enum LoadSceneMode
{
    /// <summary>Replaces every loaded scene; only objects kept with DontDestroyOnLoad survive.</summary>
    Single,

    /// <summary>Adds the scene beside those already loaded.</summary>
    Additive,
}
