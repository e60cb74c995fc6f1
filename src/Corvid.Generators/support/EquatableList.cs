namespace Corvid.Generators;

/// <summary>A list that compares by its items, so that the compiler can tell when a generator's input is unchanged.</summary>
internal sealed class EquatableList<T> : List<T>, IEquatable<EquatableList<T>>
{
    public bool Equals(EquatableList<T>? other) => other is not null && this.SequenceEqual(other);

    public override bool Equals(object? other) => Equals(other as EquatableList<T>);

    public override int GetHashCode() => Count;
}
