/// <summary>Takes a developer clone away once its lifetime has run out. The clone manager puts it on the clone.</summary>
public sealed class UpdateCheckCloneAvatarLife : Behaviour
{
    private bool isCheck;
    private float lifeVal = -1f;
    private long handle;

    public float LifeLeft => lifeVal;

    /// <summary>Seconds of game time; 0 or less never runs out.</summary>
    public void Init(float life, long cloneHandle)
    {
        (lifeVal, handle) = (life, cloneHandle);
        isCheck = life > 0f;
    }

    protected override void OnFrame()
    {
        if (!isCheck)
            return;

        lifeVal -= Time.Delta;
        if (lifeVal > 0f)
            return;

        isCheck = false;
        ActorCloneManager.Instance.OrNull()?.DestoryCloneActor(handle);
    }
}
