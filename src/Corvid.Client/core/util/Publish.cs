namespace BaseDataTypeExs;

/// <summary>A value that tells its listeners when it changes.</summary>
public class Publish<T> : Signal<T>
    where T : struct, System.Numerics.IEqualityOperators<T, T, bool>
{
    private T _value;

    public T Value
    {
        get => _value;
        set
        {
            if (_value != value)
                Invoke(_value = value);
        }
    }
}

/// <inheritdoc/>
public sealed class BytePublish : Publish<byte>;

/// <inheritdoc/>
public sealed class FloatPublish : Publish<float>;

/// <inheritdoc/>
public sealed class IntPublish : Publish<int>;

/// <inheritdoc/>
public sealed class UintPublish : Publish<uint>;
