using GameLogic;

namespace ActionSystem;

/// <summary>Slows the whole game down for a while, without waiting. It replaces a slow motion that is going.</summary>
[Node(ActionType.BulletTime)]
public sealed class BulletTimeAction : Action
{
    public float ScaleTime;

    /// <summary>In seconds of real time.</summary>
    public float Duration;

    private const string HolderName = "BulletTimeTemp";

    protected override void OnStart()
    {
        BulletTimeObj? bulletTime = GameObject.Find(HolderName).OrNull() is { } holder
            ? holder.GetComponent<BulletTimeObj>()
            : new GameObject(HolderName).AddComponent<BulletTimeObj>();
        bulletTime.OrNull()?.StartBulletTime(ScaleTime, Duration);
    }
}
