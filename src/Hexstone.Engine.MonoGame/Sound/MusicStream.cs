using Microsoft.Xna.Framework.Audio;

namespace Hexstone.Engine.MonoGame.Sound;

/// <summary>
/// Streams one music clip through a dynamic sound instance, a few short buffers ahead, wrapping to the start when
/// the clip loops. Buffers are asked for on the game thread, during the framework's per-frame update.
/// </summary>
internal sealed class MusicStream : IDisposable
{
    private const float BufferSeconds = 0.1f;
    private const int BuffersAhead = 3;

    private readonly DynamicSoundEffectInstance _instance;
    private readonly byte[] _pcm;
    private readonly bool _loop;
    private readonly int _chunkBytes;
    private int _position;

    public MusicStream(AudioClip clip, float volume)
    {
        _pcm = Pcm16.FromFloats(clip.Samples);
        _loop = clip.Loop;
        var frameBytes = 2 * clip.Channels;
        _chunkBytes = Math.Max(frameBytes, (int)(clip.SampleRate * BufferSeconds) * frameBytes);
        _instance = new DynamicSoundEffectInstance(clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono)
        {
            Volume = Math.Clamp(volume, 0f, 1f),
        };
        _instance.BufferNeeded += (_, _) => Fill();
        Fill();
        _instance.Play();
    }

    public float Volume
    {
        set => _instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    private void Fill()
    {
        while (_instance.PendingBufferCount < BuffersAhead && _pcm.Length > 0)
        {
            if (_position >= _pcm.Length)
            {
                if (!_loop) return;
                _position = 0;
            }
            var count = Math.Min(_chunkBytes, _pcm.Length - _position);
            _instance.SubmitBuffer(_pcm, _position, count);
            _position += count;
        }
    }

    public void Dispose()
    {
        _instance.Stop();
        _instance.Dispose();
    }
}
