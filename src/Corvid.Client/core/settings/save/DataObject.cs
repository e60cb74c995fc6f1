using ConfigData;

namespace LocalPersistences;

/// <summary>The base of a typed record in the settings save. A record's body carries no length, so it must read what it wrote.</summary>
public class DataObject(string type)
{
    public DataObject()
        : this(GetDataType()) { }

    /// <summary>The name under which its creator is registered.</summary>
    public string DBType => type;

    public static string GetDataType() => "DataObject";

    public virtual void Read(RawFile file) { }

    public virtual void Write(RawFile file) { }
}
