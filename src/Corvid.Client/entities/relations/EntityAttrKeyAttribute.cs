/// <summary>Tells editors that a field of a behaviour task holds an attribute id.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EntityAttrKeyAttribute(bool isSrc, bool isEvalWithPlayer = false) : Attribute
{
    /// <summary>Whether it names the attribute of the entity under test.</summary>
    public bool IsSrc => isSrc;

    /// <summary>Whether the attribute is read from the local player, or compared with the player's.</summary>
    public bool IsEvalWithPlayer => isEvalWithPlayer;
}
