using ConfigData;

// TODO(states): the whole class; this is only what Avatar calls.
/// <summary>An ornament that floats around its character.</summary>
public sealed class FlowObject : Behaviour, IFollowObject
{
    public FlowMode Mode;

    public enum FlowMode
    {
        eFollow,
        eFollowAndRotate,
        eRotateAround,
        eRotateSelfAndAround,
    }

    public void SetAroundInfo(zhibaomodelconfig config, float firstAngle) { }

    public void SetTargetTransform(Transform target) { }

    public void SetEnabled(bool active) { }
}
