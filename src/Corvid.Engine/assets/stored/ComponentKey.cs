namespace CorvidEngine;

/// <summary>How a file names a component: "BoxCollider", or "BoxCollider#2" for the second of its class on one object.</summary>
internal readonly record struct ComponentKey(string ClassName, int Number)
{
    public static ComponentKey Parse(string key) =>
        key.Split('#') is [var name, var digits] && int.TryParse(digits, out int number) && number > 0
            ? new ComponentKey(name, number)
            : new ComponentKey(key, 1);

    public Component? FindOn(GameObject owner, bool exactClass)
    {
        int seen = 0;
        foreach (Component component in owner.Components)
        {
            if (Names(component.GetType(), exactClass) && ++seen == Number)
                return component;
        }
        return null;
    }

    private bool Names(Type? type, bool exactClass) =>
        type is not null
        && (type.Name == ClassName || type.FullName == ClassName || (!exactClass && Names(type.BaseType, false)));
}
