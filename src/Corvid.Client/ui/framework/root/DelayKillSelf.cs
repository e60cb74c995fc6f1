/// <summary>Destroys its object some seconds after its first frame.</summary>
public class DelayKillSelf : Behaviour
{
    public float KillDelay = 1f;

    protected override void OnFirstFrame() => Destroy(GameObject, KillDelay);
}
