namespace ActionSystem;

/// <summary>A parsed tree file, from which any number of runnable trees are built. <see cref="ActionGroupPool"/> keeps it.</summary>
public sealed class ActionDataSource
{
    /// <summary>The folder of the tree files that authoring tools read by name.</summary>
    private const string SourceFolder = "Assets/Prefabs/actions/";

    public string name = "";
    public string assetInstanceID = "";
    public readonly Dictionary<int, object?> mDefaultSharedValues = [];
    public readonly ActionData mRootData = new();

    public Dictionary<int, object?> defaultSharedValues => mDefaultSharedValues;

    /// <summary>A damaged file throws an <see cref="InvalidDataException"/> that names it.</summary>
    public static ActionDataSource CreateTextAsset(TextAsset asset)
    {
        var source = new ActionDataSource { name = asset.Name };
        using var reader = new BinaryReader(new MemoryStream(asset.Bytes));
        try
        {
            source.Read(reader);
            reader.ReadInt64(); // A number that only authoring tools use.
            source.assetInstanceID = ActionData.ReadText(reader);
            return source;
        }
        catch (Exception error) when (error is InvalidDataException or EndOfStreamException or FormatException)
        {
            throw new InvalidDataException(source.DescribeFault(error));
        }
    }

    public void Read(BinaryReader reader)
    {
        ActionData.ReadValues(reader, mDefaultSharedValues);
        mRootData.ReadAction(reader);
    }

    public bool TryGetSharedVariable(int id, out object? value) => mDefaultSharedValues.TryGetValue(id, out value);

    /// <summary>Reads a tree file of the authoring folder; the result has no name.</summary>
    public static ActionDataSource CreateFromFile(string name)
    {
        var source = new ActionDataSource();
        using var reader = new BinaryReader(File.OpenRead(SourceFolder + name + ".bytes"));
        source.Read(reader);
        reader.ReadInt64();
        source.assetInstanceID = ActionData.ReadText(reader);
        return source;
    }

    /// <summary>Writes the default table, and only that: node records come from the content builder.</summary>
    public void Write(BinaryWriter writer)
    {
        writer.Write((byte)mDefaultSharedValues.Count);
        foreach (var (id, value) in mDefaultSharedValues)
        {
            writer.Write(id);
            ActionData.WriteValue(writer, value);
        }
        mRootData.WriteAction(writer);
    }

    /// <summary>Builds the tree. One whose records do not fit their nodes is logged, and gives null.</summary>
    public Action? Create()
    {
        try
        {
            return CreateAction(mRootData);
        }
        catch (Exception error) when (error is InvalidDataException or NotSupportedException)
        {
            EngineLog.Error(DescribeFault(error));
            return null;
        }
    }

    /// <summary>Builds the node of a record and those below it.</summary>
    public static Action CreateAction(ActionData record)
    {
        Action node = ActionPool.Instance().Alloc(record.typeid)
            ?? throw new InvalidDataException("It has a node of an unknown kind.");
        record.BeginRead();
        node.ReadActionData(record);
        foreach (ActionData child in record.children ?? [])
            node.Append(CreateAction(child));
        return node;
    }

    private string DescribeFault(Exception error) => $"The action tree '{name}' is damaged: {error.Message}";
}
