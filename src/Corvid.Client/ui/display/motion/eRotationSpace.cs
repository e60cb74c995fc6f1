namespace Motion;

/// <summary>Whose axes an object turns about.</summary>
public enum eRotationSpace
{
    Self,
    World,
}
