namespace NetWorkUnit;

/// <summary>The base of the classes that answer the current ids of one table.</summary>
public abstract class attr_define<T>
    where T : attr_source, new()
{
    public static readonly T source = attr_source.Get<T>();
}
