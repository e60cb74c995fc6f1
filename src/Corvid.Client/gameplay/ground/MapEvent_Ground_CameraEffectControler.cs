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

    // By row, so that the same event number on another map gets an effect of its own.
    private readonly Dictionary<Ground_CameraEffectConfig, EffectPtr> effectObjList = [];
    private int oldEventID = -1;
    private EffectPtr _current = EffectPtr.emptyptr;
    private EffectPtr _fading = EffectPtr.emptyptr;

    protected override List<Ground_CameraEffectConfig>? GetRows(MapManager map) => map.Get_Ground_CameraEffectConfig();

    protected override bool IsUsable(Ground_CameraEffectConfig row) => row.effectID > 0;

    protected override void Poll()
    {
        if (GameFrame.mainMapCamera.OrNull() is not { } camera || GroundEvent is not { } groundEvent)
            return;

        if (groundEvent != oldEventID)
            FadeCurrent();
        oldEventID = groundEvent;
        if (groundEvent != 0 && !_current.IsVaildSafe && RowOf(groundEvent) is { } row)
            _current = Reactivate(row) ?? Create(row, camera.Transform);
    }

    private static ParticleSystemLifeFader? FaderOf(EffectObjectBase effect) =>
        effect.GetComponentInChildren<ParticleSystemLifeFader>();

    private EffectPtr? Reactivate(Ground_CameraEffectConfig row)
    {
        if (effectObjList.GetValueOrDefault(row) is not { IsVaildSafe: true } kept)
            return null;

        if (kept == _fading)
            _fading = EffectPtr.emptyptr;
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

    private void FadeCurrent()
    {
        if (!_current.IsVaildSafe)
            return;

        CancelCalls();
        HideFading();
        FaderOf(_current.Object).OrNull()?.Pause();
        (_fading, _current) = (_current, EffectPtr.emptyptr);
        CallAfter(HideDelay, HideFading);
    }

    private void HideFading()
    {
        if (_fading.IsVaildSafe)
            _fading.Object.GameObject.SetActive(false);
        _fading = EffectPtr.emptyptr;
    }
}
