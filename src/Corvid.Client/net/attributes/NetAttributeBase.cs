using System.Numerics;

namespace NetWorkUnit;

/// <summary>
/// A bag of values keyed by attribute id; an absent number reads as 0. Change events carry the id, the new value and the
/// old one, and a first value is announced with old equal to new.
/// </summary>
public class NetAttributeBase
{
    public readonly Dictionary<int, AttributeValue> _data = new(64);

    /// <summary>The wire type code of each id. It is shared with every bag of the same structure.</summary>
    public Dictionary<int, int>? _typelookup;

    public readonly OnIntChangeEVT OnIntChangeEvent = new();
    public readonly OnUIntChangeEVT OnUIntChangeEvent = new();
    public readonly OnLongChangeEVT OnLongChangeEvent = new();
    public readonly OnUlongChangeEVT OnUlongChangeEvent = new();
    public readonly OnStringChangeEVT OnStringChangeEvent = new();
    public readonly OnFloatChangeEVT OnFloatChangeEvent = new();

    public Dictionary<int, int>? typelookup
    {
        get => _typelookup;
        set => _typelookup = value;
    }

    public byte GetByte(int index) => Get<byte>(index);

    public int GetInt(int index) => Get<int>(index);

    public uint GetUInt(int index) => Get<uint>(index);

    public long GetLong(int index) => Get<long>(index);

    public ulong GetULong(int index) => Get<ulong>(index);

    public float GetFloat(int index) => Get<float>(index);

    /// <summary>Empty for an absent id; null for a value that is no string.</summary>
    public string? GetString(int index) => _data.TryGetValue(index, out AttributeValue value) ? value.Text : "";

    public int GetIntGuard(int index) => GetInt(index);

    public uint GetUIntGuard(int index) => GetUInt(index);

    public long GetLongGuard(int index) => GetLong(index);

    public ulong GetULongGuard(int index) => GetULong(index);

    /// <summary>Null for an absent id too.</summary>
    public string? GetStringGuard(int index) => _data.GetValueOrDefault(index).Text;

    public T? GetAttValue<T>(int index)
        where T : class => (T?)_data.GetValueOrDefault(index).Boxed;

    public void SetByte(int index, byte value, bool postEvent = false)
    {
        if (Store(index, new(value), value, out byte old) && postEvent)
            OnIntChangeEvent.Invoke(index, value, old);
    }

    public void SetInt(int index, int value, bool postEvent = false)
    {
        if (Store(index, new(value), value, out int old) && postEvent)
            OnIntChangeEvent.Invoke(index, value, old);
    }

    public void SetUInt(int index, uint value, bool postEvent = false)
    {
        if (Store(index, new(value), value, out uint old) && postEvent)
            OnUIntChangeEvent.Invoke(index, value, old);
    }

    public void SetLong(int index, long value, bool postEvent = false)
    {
        if (Store(index, new(value), value, out long old) && postEvent)
            OnLongChangeEvent.Invoke(index, value, old);
    }

    public void SetULong(int index, ulong value, bool postEvent = false)
    {
        if (Store(index, new(value), value, out ulong old) && postEvent)
            OnUlongChangeEvent.Invoke(index, value, old);
    }

    public void SetFloat(int index, float value, bool postEvent = false)
    {
        if (Store(index, new(value), value, out float old) && postEvent)
            OnFloatChangeEvent.Invoke(index, value, old);
    }

    public void SetString(int index, string? value, bool postEvent = false)
    {
        bool isNew = !_data.TryGetValue(index, out AttributeValue previous);
        _data[index] = new AttributeValue(value);
        if (postEvent && (isNew || previous.Text != value))
            OnStringChangeEvent.Invoke(index, value, isNew ? value : previous.Text);
    }

    private T Get<T>(int index)
        where T : INumberBase<T> => _data.TryGetValue(index, out AttributeValue value) ? value.To<T>() : T.Zero;

    /// <summary>True when the id is new or its value changed. An old value that does not convert throws, and stays.</summary>
    private bool Store<T>(int index, AttributeValue stored, T value, out T old)
        where T : INumberBase<T>
    {
        bool isNew = !_data.TryGetValue(index, out AttributeValue previous);
        old = isNew ? value : previous.To<T>();
        _data[index] = stored;
        return isNew || old != value;
    }

    public sealed class OnIntChangeEVT : Signal<int, int, int>;

    public sealed class OnUIntChangeEVT : Signal<int, uint, uint>;

    public sealed class OnLongChangeEVT : Signal<int, long, long>;

    public sealed class OnUlongChangeEVT : Signal<int, ulong, ulong>;

    public sealed class OnStringChangeEVT : Signal<int, string?, string?>;

    public sealed class OnFloatChangeEVT : Signal<int, float, float>;
}
