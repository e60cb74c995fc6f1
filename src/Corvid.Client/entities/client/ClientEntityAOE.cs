namespace GameLogic;

/// <summary>Switches a client-only entity off while the main player is far from it.</summary>
public sealed class ClientEntityAOE : Component
{
    public float visibleRadiu = 20f;

    public enum PositionState
    {
        eOutSide = 0,
        eInSide = 1,
    }

    public PositionState posState = PositionState.eInSide;

    public Transform ThisTransform = null!;

    protected override void OnCreated() => ThisTransform = Transform;

    /// <summary>At exactly the radius nothing changes.</summary>
    public void CheckPosition(Vector2 player)
    {
        float distance = Vector2.Distance(player, new Vector2(ThisTransform.Position.X, ThisTransform.Position.Z));
        if (posState == PositionState.eInSide ? distance <= visibleRadiu : distance >= visibleRadiu)
            return;
        posState = distance < visibleRadiu ? PositionState.eInSide : PositionState.eOutSide;
        GameObject.SetActive(posState == PositionState.eInSide);
    }
}
