using System.Security.Cryptography;

namespace Hexstone.Backend.Database;

/// <summary>
/// Unique child keys that sort, as text, in the order they were made: 8 characters of creation time in milliseconds,
/// then 12 random characters that count up when several keys are made in one millisecond.
/// </summary>
public sealed class PushKeyGenerator(TimeProvider clock)
{
    // In ascending ordinal order, so that the text order of keys is their numeric order.
    private const string Alphabet = "-0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZ_abcdefghijklmnopqrstuvwxyz";

    private readonly Lock _lock = new();
    private readonly int[] _random = new int[12];
    private long _lastMs = -1;

    public string Next()
    {
        Span<char> key = stackalloc char[20];
        lock (_lock)
        {
            var now = Math.Max(clock.GetUtcNow().ToUnixTimeMilliseconds(), _lastMs);
            if (now == _lastMs)
                Increment();
            else
            {
                for (var i = 0; i < _random.Length; i++) _random[i] = RandomNumberGenerator.GetInt32(Alphabet.Length);
                _lastMs = now;
            }
            var time = _lastMs;
            for (var i = 7; i >= 0; i--)
            {
                key[i] = Alphabet[(int)(time % 64)];
                time /= 64;
            }
            for (var i = 0; i < _random.Length; i++) key[8 + i] = Alphabet[_random[i]];
        }
        return new string(key);
    }

    private void Increment()
    {
        for (var i = _random.Length - 1; i >= 0; i--)
        {
            if (++_random[i] < Alphabet.Length) return;
            _random[i] = 0;
        }
        // All 12 random characters rolled over: borrow the next millisecond so keys still grow.
        _lastMs++;
    }
}
