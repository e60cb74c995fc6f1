using System.Globalization;

namespace CorvidEngine.Behaviours;

/// <summary>A value that the tasks of a tree share by name, or that one task keeps to itself.</summary>
public abstract class Variable
{
    private protected Variable() { }

    /// <summary>Empty for a task's own value.</summary>
    public string Name { get; internal set; } = "";

    public abstract object? BoxedValue { get; }

    /// <summary>Takes a value of its own type, or a number of any type when it holds numbers. False for anything else.</summary>
    public abstract bool TrySet(object? value);
}

/// <inheritdoc/>
public sealed class Variable<T>(T value) : Variable
{
    public T Value { get; set; } = value;

    public override object? BoxedValue => Value;

    public static implicit operator Variable<T>(T value) => new(value);

    public override bool TrySet(object? value)
    {
        // Scripts know only one kind of number.
        if (value is int or long or float or double && Value is int or float)
        {
            double number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
            value = Value is int ? (object)(int)number : (float)number;
        }

        if (value is not T && (value is not null || typeof(T).IsValueType))
            return false;

        Value = (T)value!;
        return true;
    }
}
