namespace CorvidEngine.Cameras;

/// <summary>Makes its object stand for several targets: a camera that follows it or aims at it uses their weighted centre.</summary>
public sealed class TargetGroup : Behaviour
{
    public List<Member> Members = [];

    /// <summary>The object's own position while no member counts.</summary>
    public Vector3 Center
    {
        get
        {
            var (sum, weight) = (Vector3.Zero, 0f);
            foreach (Member member in Members)
            {
                if (member.Target.IsAlive() && member.Weight > 0f)
                    (sum, weight) = (sum + member.Target.Position * member.Weight, weight + member.Weight);
            }
            return weight > 0f ? sum / weight : Transform.Position;
        }
    }

    internal static Vector3 PointOf(Transform target) =>
        target.GetComponent<TargetGroup>() is { IsActiveAndEnabled: true } group ? group.Center : target.Position;

    public sealed class Member
    {
        public Transform? Target;
        public float Weight = 1f;
    }
}
