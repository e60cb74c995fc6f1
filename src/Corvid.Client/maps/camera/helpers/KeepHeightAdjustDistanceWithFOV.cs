/// <summary>Moves an object in front of a camera so that it spans the same share of the view at any field of view.</summary>
public class KeepHeightAdjustDistanceWithFOV : Behaviour
{
    public Transform? targetTransform;

    /// <summary>The field of view for which the target has been placed.</summary>
    public float referemceFOV = 50f;

    // Half the visible height at the target, taken on the first frame; null until then.
    private float? m_ReferemceHeight;

    public void CaculateDistanceWithFOV(float fov)
    {
        if (!targetTransform.IsAlive())
            return;

        m_ReferemceHeight ??= ReferenceHeight(targetTransform);
        targetTransform.LocalPosition = targetTransform.LocalPosition with
        {
            Z = m_ReferemceHeight.Value / HalfHeightPerMetre(fov),
        };
    }

    protected override void OnFirstFrame()
    {
        if (targetTransform.IsAlive())
            m_ReferemceHeight ??= ReferenceHeight(targetTransform);
    }

    private float ReferenceHeight(Transform target) => HalfHeightPerMetre(referemceFOV) * target.LocalPosition.Z;

    private static float HalfHeightPerMetre(float fov) => MathF.Tan(float.DegreesToRadians(fov / 2f));
}
