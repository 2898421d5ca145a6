using Hexstone.Framework.Startup;

namespace Hexstone.Framework.Ui;

/// <summary>The interface's button and pop-up sounds, played through the global sound manager when there is one.</summary>
public static class UiSounds
{
    public static void Play(string key) => GlobalManagerTable.SoundManager?.PlaySfx(key, 1f, false);
}
