using GameCore;
using PoolSystem;

/// <summary>Keeps idle effects in their pool for longer while the player fights.</summary>
public sealed class GameEffectPoolStateChecker : Behaviour
{
    private const uint BattleState = 32;

    public string poolName = PreDefinedSpawnPools.Effects;

    /// <summary>The pool as it was found at the last switch.</summary>
    public SpawnPool? pool;

    /// <summary>Seconds before idle effects are culled, in a fight and out of one.</summary>
    public int oftenCullTime = 180;
    public int nomalCullTime;

    public bool isInNomal = true;

    // Set by scenes, though nothing reads it.
    public bool isReadNomal;

    public static GameEffectPoolStateChecker? mInstance
    {
        get => field.OrNull();
        private set;
    }

    public void ChangePoolState(bool normal)
    {
        pool = PoolManager.GetSpawnPool(poolName).OrNull();
        if (pool is null)
            return;

        pool.SetCullDelayTimeForPrefabPool(normal ? nomalCullTime : oftenCullTime);
        isInNomal = normal;
    }

    public void TestOften() => ChangePoolState(normal: false);

    public void TestNomal() => ChangePoolState(normal: true);

    protected override void OnCreated() => mInstance = this;

    protected override void OnFirstFrame()
    {
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_PLAYER_STATE_CHANGE, OnPlayerStateChange);
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_PLAYER_DESTORYED, OnPlayerDestoryedEvent);
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.EVT_PLAYER_STATE_CHANGE, OnPlayerStateChange);
        MsgDispatcher.RemoveEventListener(GlobalEventType.EVT_PLAYER_DESTORYED, OnPlayerDestoryedEvent);
    }

    private void OnPlayerStateChange(object?[]? args)
    {
        if (args is [uint state, uint before, ..] && ((state ^ before) & BattleState) != 0)
            ChangePoolState(normal: (state & BattleState) == 0);
    }

    private void OnPlayerDestoryedEvent(object?[]? args) => ChangePoolState(normal: true);
}
