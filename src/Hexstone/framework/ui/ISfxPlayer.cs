namespace Hexstone.Framework;

/// <summary>Plays a sound effect by its key; the global sound manager is the one that does it in the game.</summary>
public interface ISfxPlayer
{
    void PlaySfx(string key, float pitch, bool loop);
}
