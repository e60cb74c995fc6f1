/// <summary>The name over a teleport.</summary>
public sealed class HUDTeleport : HUDName
{
    public static readonly Color sDefaultColor = new(49f / 255f, 92f / 255f, 195f / 255f);

    public override void Despawn()
    {
        base.Despawn();
        // The base clears the name but not its colour, which the next user would inherit.
        SetNameColor(sDefaultColor);
    }
}
