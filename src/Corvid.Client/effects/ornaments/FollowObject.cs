using ConfigData;

// TODO(states): the whole class; this is only what Avatar calls.
/// <summary>An ornament that trails its character.</summary>
public sealed class FollowObject : Behaviour, IFollowObject
{
    public void SetAroundInfo(zhibaomodelconfig config, float firstAngle) { }

    public void SetTargetTransform(Transform target) { }

    public void SetEnabled(bool active) { }
}
