namespace Common;

/// <summary>Keeps its object at a node's height, in steps, so that it does not bob with every small move.</summary>
public sealed class FollowPositionY : Behaviour
{
    public float offset;
    public Transform? followNode;

    [Stored]
    private float _threshold = 0.3f;
    private float _preY = float.MinValue;

    protected override void OnLateFrame()
    {
        if (!followNode.IsAlive())
            return;

        float wanted = followNode.Position.Y + offset;
        if (MathF.Abs(wanted - _preY) <= _threshold)
            return;

        _preY = wanted;
        Transform.Position = Transform.Position with { Y = wanted };
    }
}
