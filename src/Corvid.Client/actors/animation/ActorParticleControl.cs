namespace ActorAnimator;

/// <summary>Lets the events of a model's clips restart the particles that it carries.</summary>
public sealed class ActorParticleControl : Behaviour
{
    public List<GameObject?> ActiveControllers = [];

    public void ResetActiveObjcet(int index)
    {
        if (index < 0 || index >= ActiveControllers.Count || ActiveControllers[index].OrNull() is not { } particles)
            return;

        particles.SetActive(false);
        particles.SetActive(true);
    }
}
