/*
 * Stands between the static Audio class and the current device, holding the channel volumes as the
 * lasting copy and passing each change on to the device.
 */
namespace Hexstone.Engine;

/// <summary>The two channel volumes, kept when the device changes so a new device starts at the player's settings.</summary>
internal sealed class AudioMixer(IAudioDevice device)
{
    private IAudioDevice _device = device;
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    public IAudioDevice Device
    {
        get => _device;
        set
        {
            // Checked before the assignment, so a null leaves the old device in place.
            ArgumentNullException.ThrowIfNull(value);
            _device = value;
            _device.SetMusicVolume(_musicVolume);
            _device.SetEffectsVolume(_effectsVolume);
        }
    }

    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            // Clamped before it is stored, so 1.5 is both kept and sent as 1.
            _musicVolume = Math.Clamp(value, 0f, 1f);
            _device.SetMusicVolume(_musicVolume);
        }
    }

    public float EffectsVolume
    {
        get => _effectsVolume;
        set
        {
            _effectsVolume = Math.Clamp(value, 0f, 1f);
            _device.SetEffectsVolume(_effectsVolume);
        }
    }
}
