/// <summary>Remembers the mount of the player on the developer tool object. Nothing reads it yet.</summary>
public sealed class UpdateCheckPlayerMountState : Behaviour
{
    public int playerMountId;
}
