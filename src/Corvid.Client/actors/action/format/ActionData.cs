namespace ActionSystem;

/// <summary>
/// One node as its tree file describes it, shared by every node that is built from it. Parameters lie in one list for
/// each type, so only their order within a type matters.
/// </summary>
public sealed partial class ActionData
{
    public ActionType typeid;

    /// <summary>For each slot the id of a shared variable, or a negative number when the node has a value of its own.</summary>
    public List<int> sharedVariables = [];

    /// <summary>The node's own values, by slot.</summary>
    public Dictionary<int, object?> nonSharedVariables = [];

    /// <summary>Null when the record has no children.</summary>
    public ActionData[]? children;

    // The typed parameters, each list made on first use, and the cursors of the readers. The cursors are wider than a
    // byte, since a long curve has more than 255 numbers and a byte would start again at the first.
    public List<int>? int32data;
    public List<float>? floatdata;
    public List<string>? stringdata;
    public List<long>? longdata;
    public List<List<int>>? intListdata;
    public int int32data_index;
    public int floatdata_index;
    public int stringdata_index;
    public int longdata_index;
    public int intList_index;

    /// <summary>Goes back to the first parameter of each type but the int lists.</summary>
    public void BeginRead() => int32data_index = floatdata_index = stringdata_index = longdata_index = 0;

    public int ReadInt32() => Next(int32data, ref int32data_index);

    /// <summary>Files store a parameter that is true as 0, unlike a value.</summary>
    public bool ReadBool() => ReadInt32() == 0;

    public float ReadFloat() => Next(floatdata, ref floatdata_index);

    public string ReadString() => Next(stringdata, ref stringdata_index);

    public long ReadLong() => Next(longdata, ref longdata_index);

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Vector4 ReadVector4() => new(ReadVector3(), ReadFloat());

    public Color ReadColor() => (Color)ReadVector4();

    /// <summary>
    /// The next int list. Tree files never fill those, and store a list parameter in the int list as a count and that
    /// many numbers, which is read when no int list is left.
    /// </summary>
    public List<int> ReadIntList()
    {
        if (intListdata is not null && intList_index < intListdata.Count)
            return intListdata[intList_index++];

        List<int> items = [];
        for (int left = ReadInt32(); left > 0; left--)
            items.Add(ReadInt32());
        return items;
    }

    /// <summary>Null for a curve without keys.</summary>
    public Curve? ReadAnimationCurve()
    {
        int count = ReadInt32();
        if (count <= 0)
            return null;

        var (preWrap, postWrap) = ((CurveWrap)ReadInt32(), (CurveWrap)ReadInt32());
        List<CurveKey> keys = [];
        while (keys.Count < count)
        {
            keys.Add(
                new CurveKey(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat())
                {
                    InWeight = ReadFloat(),
                    OutWeight = ReadFloat(),
                    Weighted = (WeightedSides)ReadInt32(),
                }
            );
        }
        return new Curve([.. keys]) { PreWrap = preWrap, PostWrap = postWrap };
    }

    /// <summary>Makes the empty parameter lists that a writer fills.</summary>
    public void BeginWrite()
    {
        int32data = [];
        floatdata = [];
        stringdata = [];
        longdata = [];
        intListdata = [];
    }

    /// <summary>Node records are written by the content builder, not here.</summary>
    public void WriteAction(BinaryWriter writer) { }

    private static T Next<T>(List<T>? items, ref int cursor) =>
        items is not null && cursor < items.Count
            ? items[cursor++]
            : throw new InvalidDataException($"A node has too few {typeof(T).Name} parameters.");
}
