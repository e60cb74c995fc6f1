/// <summary>Lets an animation event or a button destroy its object.</summary>
public sealed class DestroySelf : Component
{
    public void DestroyObject() => Destroy(GameObject);
}
