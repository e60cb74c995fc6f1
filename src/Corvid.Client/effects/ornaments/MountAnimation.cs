// TODO(states): the whole class; this is only what Avatar calls.
/// <summary>Fades a mount in and out.</summary>
public sealed class MountAnimation : Behaviour
{
    public enum eAppearType
    {
        None,
        Reappear,
        Fade,
    }

    public void MountAppear(eAppearType apearType, ActorSystem.Actor mount, int mountId) { }

    public void MountDisappear(Action callback) => callback();

    public void DissapearEnd(bool isEndCall) { }
}
