using ConfigData;

/// <summary>An ornament that keeps up with a character by itself.</summary>
public interface IFollowObject
{
    void SetAroundInfo(zhibaomodelconfig config, float firstAngle);
    void SetTargetTransform(Transform target);
    void SetEnabled(bool active);
}
