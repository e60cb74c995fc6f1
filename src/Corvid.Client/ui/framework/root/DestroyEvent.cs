/// <summary>Carries an event that its owner raises when it is done with something, such as a name plate with a slot.</summary>
public sealed class DestroyEvent : Behaviour
{
    public Signal onDestroyEvent = new();
}
