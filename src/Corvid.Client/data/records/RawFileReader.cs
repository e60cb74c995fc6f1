namespace ConfigData;

/// <summary>
/// Reads the typed cells of a record file. A list of count 0 reads as null, and is left out of an outer list. The readers
/// of each <see cref="CellRecordAttribute"/> class are generated.
/// </summary>
public static partial class RawFileReader
{
    public static int intRead(RawFile file) => file.ReadInt();

    public static float floatRead(RawFile file) => file.ReadFloat();

    public static bool boolRead(RawFile file) => file.ReadBool();

    public static string stringRead(RawFile file) => file.ReadString();

    public static Vector2 ReadVector2(RawFile file) => new(file.ReadFloat(), file.ReadFloat());

    public static Vector3 ReadVector3(RawFile file) => new(file.ReadFloat(), file.ReadFloat(), file.ReadFloat());

    public static Vector4 ReadVector4(RawFile file) =>
        new(file.ReadFloat(), file.ReadFloat(), file.ReadFloat(), file.ReadFloat());

    public static Quaternion ReadQuaternion(RawFile file) => Quaternion.Euler(ReadVector3(file));

    public static void ReadTransform(RawFile file, Transform trans)
    {
        trans.LocalPosition = ReadVector3(file);
        trans.LocalRotation = ReadQuaternion(file);
        trans.LocalScale = ReadVector3(file);
    }

    public static List<int>? List_intRead(RawFile file) => ReadList(file, intRead, 4);

    public static List<List<int>>? List_List_intRead(RawFile file) => ReadList(file, List_intRead, 4);

    public static List<List<List<int>>>? List_List_List_intRead(RawFile file) => ReadList(file, List_List_intRead, 4);

    public static List<float>? List_floatRead(RawFile file) => ReadList(file, floatRead, 4);

    public static List<List<float>>? List_List_floatRead(RawFile file) => ReadList(file, List_floatRead, 4);

    public static List<List<List<float>>>? List_List_List_floatRead(RawFile file) =>
        ReadList(file, List_List_floatRead, 4);

    public static List<bool>? List_boolRead(RawFile file) => ReadList(file, boolRead, 1);

    public static List<List<bool>>? List_List_boolRead(RawFile file) => ReadList(file, List_boolRead, 4);

    public static List<List<List<bool>>>? List_List_List_boolRead(RawFile file) =>
        ReadList(file, List_List_boolRead, 4);

    public static List<string>? List_stringRead(RawFile file) => ReadList(file, stringRead, 2);

    public static List<List<string>>? List_List_stringRead(RawFile file) => ReadList(file, List_stringRead, 4);

    public static List<List<List<string>>>? List_List_List_stringRead(RawFile file) =>
        ReadList(file, List_List_stringRead, 4);

    public static List<Vector2>? List_Vector2Read(RawFile file) => ReadList(file, ReadVector2, 8);

    public static List<Vector3>? List_Vector3Read(RawFile file) => ReadList(file, ReadVector3, 12);

    public static List<Quaternion>? List_QuaternionRead(RawFile file) => ReadList(file, ReadQuaternion, 12);

    public static List<List<strIntData>>? List_List_strIntDataRead(RawFile file) =>
        ReadList(file, List_strIntDataRead, 4);

    /// <summary>Reads a list whose elements each take at least <paramref name="leastElementSize"/> bytes.</summary>
    public static List<T>? ReadList<T>(RawFile file, Func<RawFile, T?> readElement, int leastElementSize = 1)
    {
        int count = file.ReadCount(leastElementSize);
        if (count == 0)
            return null;

        var list = new List<T>(count);
        for (int index = 0; index < count; index++)
        {
            if (readElement(file) is { } element)
                list.Add(element);
        }
        return list;
    }
}
