using Hexstone.Engine;

namespace Hexstone.Framework;

/// <summary>The interface's button and pop-up sounds, played through whichever active sound player the scenes hold.</summary>
public static class UiSounds
{
    public static void Play(string key) =>
        GameObject.FindObjectOfType<ISfxPlayer>()?.PlaySfx(key, 1f, false);
}
