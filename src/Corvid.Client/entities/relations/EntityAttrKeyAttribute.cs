/// <summary>Tells editors that a field of a behaviour task holds an attribute id. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EntityAttrKeyAttribute : Attribute
{
    /// <summary>Whether it names the attribute of the entity under test.</summary>
    public bool IsSrc;

    /// <summary>Whether the attribute is read from the local player, or compared with the player's.</summary>
    public bool IsEvalWithPlayer;
}
