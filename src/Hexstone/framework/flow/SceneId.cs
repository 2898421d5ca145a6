namespace Hexstone.Framework.Flow;

/// <summary>The seven scenes, numbered by their place in the scene list.</summary>
public enum SceneId
{
    Load = 0,
    Login = 1,
    Lobby = 2,
    InGame_Normal = 3,
    InGame_Wave = 4,
    InGame_Challenge = 5,
    InGame_RankGame = 6,
}
