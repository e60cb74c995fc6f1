namespace ListDictionary;

/// <summary>A dictionary that works out a missing value once and then remembers it.</summary>
public sealed class EvalDictionary<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    private EvalDelegate? m_EvalCallback;

    public delegate TValue EvalDelegate(TKey key);

    public static EvalDictionary<TKey, TValue> Create(EvalDelegate? callback) => new() { m_EvalCallback = callback };

    /// <summary>Translates a key, which stays as it is when there is no dictionary.</summary>
    public static TKey? Eval(EvalDictionary<TKey, TKey>? dictionary, TKey key) =>
        dictionary is null ? key : dictionary.Eval(key);

    public TValue? Eval(TKey key)
    {
        if (!TryGetValue(key, out TValue? value) && m_EvalCallback is not null)
            this[key] = value = m_EvalCallback(key);
        return value;
    }
}
