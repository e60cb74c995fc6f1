namespace ActionSystem;

/// <summary>
/// One node as its tree file describes it, shared by every node that is built from it. Parameters lie in one list for
/// each type, so only their order within a type matters.
/// </summary>
public sealed partial class ActionData
{
    private readonly Parameters<int> _ints = new();
    private readonly Parameters<float> _floats = new();
    private readonly Parameters<string> _strings = new();
    private readonly Parameters<long> _longs = new();

    public ActionType typeid { get; private set; }

    /// <summary>For each slot the id of a shared variable, or a negative number when the node has a value of its own.</summary>
    public List<int> sharedVariables { get; } = [];

    /// <summary>The node's own values, by slot.</summary>
    public Dictionary<int, object?> nonSharedVariables { get; } = [];

    public ActionData[] children { get; private set; } = [];

    /// <summary>Goes back to the first parameter.</summary>
    public void BeginRead() => _ints.Cursor = _floats.Cursor = _strings.Cursor = _longs.Cursor = 0;

    public int ReadInt32() => _ints.Next();

    /// <summary>Files store a parameter that is true as 0, unlike a value.</summary>
    public bool ReadBool() => ReadInt32() == 0;

    public float ReadFloat() => _floats.Next();

    public string ReadString() => _strings.Next();

    public long ReadLong() => _longs.Next();

    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());

    public Vector4 ReadVector4() => new(ReadVector3(), ReadFloat());

    public Color ReadColor() => (Color)ReadVector4();

    /// <summary>A count, and that many numbers.</summary>
    public List<int> ReadIntList()
    {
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

    private sealed class Parameters<T> : List<T>
    {
        public int Cursor { get; set; }

        public T Next() =>
            Cursor < Count
                ? this[Cursor++]
                : throw new InvalidDataException($"A node has too few {typeof(T).Name} parameters.");
    }
}
