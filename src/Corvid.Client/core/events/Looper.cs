using CorvidCommon;
using GameCore;

/// <summary>The per-frame pump on "#ManagerRoot". It passes the frame on to its entries, in the order they were added.</summary>
public sealed class Looper : Behaviour
{
    private readonly List<ILoopAble> m_LoopAbles = [];

    public static Looper Create() => ManagerRoot.GetRoot().GameObject.AddComponent<Looper>();

    /// <summary>A pump for tool scenes, with the bus and a network service that no manager owns.</summary>
    public static Looper CreateForTest()
    {
        Looper looper = Create();
        looper.AddLoopAble(MsgDispatcher.Instance);
        looper.AddLoopAble(new NetWorkUnit.NetWorkService());
        return looper;
    }

    public void AddLoopAble(ILoopAble entry) => m_LoopAbles.Add(entry);

    protected override void OnFirstFrame() => Pass(static entry => entry.OnStart());

    protected override void OnFrame() => Pass(static entry => entry.OnUpdate());

    protected override void OnLateFrame() => Pass(static entry => entry.OnLateUpdate());

    protected override void OnFixedStep() => Pass(static entry => entry.OnFixedUpdate());

    protected override void OnDestroyed() => Pass(static entry => entry.OnDestroy());

    // By index, so that an entry added during a pass is reached in it.
    private void Pass(Action<ILoopAble> step)
    {
        for (int index = 0; index < m_LoopAbles.Count; index++)
            step(m_LoopAbles[index]);
    }
}
