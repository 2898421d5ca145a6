namespace Hexstone.Framework;

/// <summary>
/// The texts of values a label shows again and again (a count going up and down, an amount): each is made the first
/// time and handed back after, so a repeated value makes no string. The store is emptied when it fills up.
/// </summary>
public sealed class KeptTexts<TValue>(int capacity, Func<TValue, string> make)
    where TValue : notnull
{
    private readonly Dictionary<TValue, string> texts = [];

    public int Count => texts.Count;

    public string For(TValue value)
    {
        if (texts.TryGetValue(value, out var text))
        {
            return text;
        }

        if (texts.Count >= capacity)
        {
            texts.Clear();
        }

        text = make(value);
        texts.Add(value, text);
        return text;
    }
}
