namespace Lua;

/// <summary>A list that a window fills with a script's records, one for each item.</summary>
public interface IListDataPropSetter
{
    void SetListDataPropItem(DataProp[] prop, object? extra);
}
