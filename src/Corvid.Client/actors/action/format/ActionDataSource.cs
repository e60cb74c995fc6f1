namespace ActionSystem;

/// <summary>A parsed tree file, from which any number of runnable trees are built. <see cref="ActionGroupPool"/> keeps it.</summary>
public sealed class ActionDataSource
{
    public string name { get; private init; } = "";
    public string assetInstanceID { get; private set; } = "";
    public Dictionary<int, object?> defaultSharedValues { get; } = [];
    public ActionData mRootData { get; } = new();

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
        ActionData.ReadValues(reader, defaultSharedValues);
        mRootData.ReadAction(reader);
    }

    public bool TryGetSharedVariable(int id, out object? value) => defaultSharedValues.TryGetValue(id, out value);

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

    private static Action CreateAction(ActionData record)
    {
        Action node = ActionPool.Instance.Alloc(record.typeid)
            ?? throw new InvalidDataException("It has a node of an unknown kind.");
        record.BeginRead();
        node.ReadActionData(record);
        foreach (ActionData child in record.children)
            node.Append(CreateAction(child));
        return node;
    }

    private string DescribeFault(Exception error) => $"The action tree '{name}' is damaged: {error.Message}";
}
