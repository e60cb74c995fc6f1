/*
 * Breaks each value down into the int, float, bool and string writes of RawFile. Vectors,
 * rotations and transforms become runs of floats, and a list becomes a count followed by its
 * elements. Nothing here writes a field name or type, so the order of calls is the format, and a
 * reader must take the values back in that same order.
 */
namespace ConfigData;

/// <summary>Writes the cells that <see cref="RawFileReader"/> reads.</summary>
public static class RawFileWritter
{
    public static void Write(RawFile file, int input) => file.WriteInt(input);

    public static void Write(RawFile file, float input) => file.WriteFloat(input);

    public static void Write(RawFile file, bool input) => file.WriteBool(input);

    public static void Write(RawFile file, string? input) => file.WriteString(input);

    public static void Write(RawFile file, Vector2 input) => WriteFloats(file, input.X, input.Y);

    public static void Write(RawFile file, Vector3 input) => WriteFloats(file, input.X, input.Y, input.Z);

    public static void Write(RawFile file, Vector4 input) => WriteFloats(file, input.X, input.Y, input.Z, input.W);

    /// <summary>
    /// Stored as Euler angles rather than the four components, so a reader has to rebuild the
    /// quaternion from angles.
    /// </summary>
    public static void Write(RawFile file, Quaternion input) => Write(file, input.EulerAngles);

    /// <summary>
    /// Position, rotation, then scale; swapping two of these calls would still write a file, but
    /// one that is read back wrongly.
    /// </summary>
    public static void Write(RawFile file, Transform input)
    {
        Write(file, input.LocalPosition);
        Write(file, input.LocalRotation);
        Write(file, input.LocalScale);
    }

    public static void Write(RawFile file, ICellRecord input) => input.Write(file);

    /// <summary>
    /// The element type picks the overload that Write stands for, here the one taking an int.
    /// </summary>
    public static void WriteList(RawFile file, List<int>? input) => WriteList(file, input, Write);

    public static void WriteList(RawFile file, List<float>? input) => WriteList(file, input, Write);

    public static void WriteList(RawFile file, List<bool>? input) => WriteList(file, input, Write);

    public static void WriteList(RawFile file, List<string>? input) => WriteList(file, input, Write);

    public static void WriteList<T>(RawFile file, List<T>? input, Action<RawFile, T> writeElement)
    {
        // A null list is written as a count of 0, exactly like an empty one, so the file cannot
        // tell them apart.
        file.WriteInt(input?.Count ?? 0);
        if (input is null)
            return;
        foreach (T element in input)
            writeElement(file, element);
    }

    private static void WriteFloats(RawFile file, params ReadOnlySpan<float> values)
    {
        foreach (float value in values)
            file.WriteFloat(value);
    }
}
