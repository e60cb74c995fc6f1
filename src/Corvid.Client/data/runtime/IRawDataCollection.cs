namespace ConfigData;

/// <summary>A table, whatever its key and rows.</summary>
public interface IRawDataCollection
{
    bool ReadAll();
}
