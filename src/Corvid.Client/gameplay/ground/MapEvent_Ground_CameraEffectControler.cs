using GameEffects;
using SceneMap;

namespace Framework;

/// <summary>Hangs an effect before the camera while the owner stands in a marked area, and keeps it for the next visit.</summary>
public sealed class MapEvent_Ground_CameraEffectControler()
    : MapEventControlerBase<Ground_CameraEffectConfig>(EventType)
{
    public const int EventType = 1;

    /// <summary>Seconds for which an effect stays after it was left, so that its particles can die away.</summary>
    private const float HideDelay = 1f;

    public List<Ground_CameraEffectConfig>? effectList;

    /// <summary>The transform of the map's camera, under which the effects hang.</summary>
    public Transform? cameraParent;

    // By row rather than by event number, so that the same number on the next map gets an effect of its own.
    private readonly Dictionary<Ground_CameraEffectConfig, EffectPtr> effectObjList = [];

    // The effect of the area the owner stands in, and one that was left and is about to be hidden.
    private EffectPtr oldEffectObject = EffectPtr.emptyptr;
    private EffectPtr tempEffectObj = EffectPtr.emptyptr;

    protected override List<Ground_CameraEffectConfig>? Rows
    {
        get => effectList;
        set => effectList = value;
    }

    protected override List<Ground_CameraEffectConfig>? GetRows(MapManager map) => map.Get_Ground_CameraEffectConfig();

    /// <summary>The effects kept for rows that the new map does not have go back to their pool.</summary>
    public override void ResetEffectConfig()
    {
        base.ResetEffectConfig();
        foreach ((Ground_CameraEffectConfig row, EffectPtr kept) in effectObjList.ToArray())
        {
            if (effectList?.Contains(row) == true)
                continue;

            effectObjList.Remove(row);
            if (kept == oldEffectObject)
                (oldEffectObject, oldEventID) = (EffectPtr.emptyptr, -1);
            if (kept == tempEffectObj)
                tempEffectObj = EffectPtr.emptyptr;
            if (kept.IsVaildSafe)
                kept.Object.DestroyEffect();
        }
    }

    protected override bool IsUsable(Ground_CameraEffectConfig row) => row.effectID > 0;

    // The first poll always counts as a change.
    protected override void OnCreated()
    {
        base.OnCreated();
        oldEventID = -1;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        effectList = null;
        effectObjList.Clear();
        cameraParent = null;
        (oldEffectObject, tempEffectObj) = (EffectPtr.emptyptr, EffectPtr.emptyptr);
    }

    protected override void Poll()
    {
        base.Poll();
        if (!cameraParent.IsAlive() && GameFrame.mainMapCamera.OrNull() is { } camera)
            cameraParent = camera.Transform;
        if (!cameraParent.IsAlive() || GroundEvent is not { } groundEvent)
            return;

        if (groundEvent != oldEventID)
        {
            FadeCurrent();
            if (groundEvent == 0)
            {
                oldEventID = 0;
                return;
            }
        }
        else if (groundEvent == 0 || oldEffectObject.IsVaildSafe)
            return;

        oldEventID = groundEvent;
        if (RowOf(groundEvent) is { } row)
            oldEffectObject = Reactivate(row) ?? Create(row, cameraParent);
    }

    private static ParticleSystemLifeFader? FaderOf(EffectObjectBase effect) =>
        effect.GetComponentInChildren<ParticleSystemLifeFader>();

    private EffectPtr? Reactivate(Ground_CameraEffectConfig row)
    {
        if (effectObjList.GetValueOrDefault(row) is not { IsVaildSafe: true } kept)
            return null;

        if (kept == tempEffectObj)
            tempEffectObj = EffectPtr.emptyptr;
        kept.Object.GameObject.SetActive(true);
        FaderOf(kept.Object).OrNull()?.Resume();
        return kept;
    }

    private EffectPtr Create(Ground_CameraEffectConfig row, Transform camera)
    {
        if (GameEffectMgr.Instance.PlayEffect(row.effectID).OrNull() is not { } effect)
            return EffectPtr.emptyptr;

        effect.Transform.SetParent(camera, keepWorldPose: false);
        (effect.Transform.LocalPosition, effect.Transform.LocalEulerAngles) = (row.pos, row.angle);
        effect.SetLocalScale(Vector3.One);
        return effectObjList[row] = effect.ThisWeakPtr;
    }

    // A hide that is still pending is carried out at once, so that only one effect waits at a time.
    private void FadeCurrent()
    {
        if (!oldEffectObject.IsVaildSafe)
            return;

        CancelCalls();
        HideFading();
        FaderOf(oldEffectObject.Object).OrNull()?.Pause();
        (tempEffectObj, oldEffectObject) = (oldEffectObject, EffectPtr.emptyptr);
        CallAfter(HideDelay, HideFading);
    }

    private void HideFading()
    {
        if (tempEffectObj.IsVaildSafe)
            tempEffectObj.Object.GameObject.SetActive(false);
        tempEffectObj = EffectPtr.emptyptr;
    }
}
