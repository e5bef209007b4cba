namespace Wavefire.Game;

/// <summary>The text of each value a counter has shown, made once, so a counter that changes every frame stops allocating once it has shown its values.</summary>
/// <typeparam name="TKey">What the text is made from.</typeparam>
public sealed class ShownTexts<TKey>
    where TKey : notnull
{
    /// <summary>Texts kept before the cache starts over, so that values that never repeat cannot fill memory.</summary>
    public const int Limit = 4096;

    private readonly Dictionary<TKey, string> _texts = [];
    private readonly Func<TKey, string> _make;

    /// <summary>A cache whose texts come from <paramref name="make"/>.</summary>
    public ShownTexts(Func<TKey, string> make)
    {
        _make = make;
    }

    /// <summary>The text for <paramref name="key"/>.</summary>
    public string Of(TKey key)
    {
        if (_texts.TryGetValue(key, out string? text))
        {
            return text;
        }

        if (_texts.Count >= Limit)
        {
            _texts.Clear();
        }

        text = _make(key);
        _texts[key] = text;
        return text;
    }
}
