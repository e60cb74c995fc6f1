namespace NetWorkUnit;

/// <summary>Gives the bag <c>x_attr</c> a property for this id of <c>x_source</c>. Setting it raises no change event.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class BagPropertyAttribute<T>(string name) : Attribute
{
    public string Name => name;
}
