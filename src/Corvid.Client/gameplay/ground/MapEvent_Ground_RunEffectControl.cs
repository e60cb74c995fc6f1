using GameCore;
using GameEffects;
using SceneMap;

namespace Framework;

/// <summary>Plays what the ground gives off under a footstep. The events of the model's clips call it.</summary>
public sealed class MapEvent_Ground_RunEffectControl() : MapEventControlerBase<Ground_RunEffectConfig>(EventType)
{
    public const int EventType = 2;

    public List<Ground_RunEffectConfig>? effectList;

    protected override List<Ground_RunEffectConfig>? Rows
    {
        get => effectList;
        set => effectList = value;
    }

    /// <param name="footType">Which foot; every foot shows the same.</param>
    public void ShowFootEffect(int footType, int index)
    {
        if (IsPlayerVaild())
            Show(index, FootOf(mOwner).Position);
    }

    /// <summary>The offsets are ahead of the owner and to its right.</summary>
    public void ShowFootEffect(float z, float x, int index) =>
        Show(index, Transform.Position + Transform.Forward * z + Transform.Right * x);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        effectList = null;
    }

    protected override List<Ground_RunEffectConfig>? GetRows(MapManager map) => map.Get_Ground_RunEffectConfig();

    protected override bool IsUsable(Ground_RunEffectConfig row) => row.effectIds.TrueForAll(static id => id >= 1);

    private void Show(int index, Vector3 position)
    {
        if (!isOn || RowOf(GroundEvent) is not { } row || (uint)index >= row.effectIds.Count)
            return;

        if (GameEffectMgr.Instance.PlayEffect(row.effectIds[index], 0, position, Transform.Rotation).IsAlive())
            SoundManager.Instance.OrNull()?.PlayPreloadEffect("RunEffect");
    }
}
