using ActorSystem;
using CorvidEngine.Rendering;
using CustomShaders;

/// <summary>Sits on a mount's model. The mount fades in under its rider, and on a dismount runs ahead as it fades out.</summary>
public sealed class MountAnimation : Behaviour
{
    public float appearTime = 1f;
    public float disappearTime = 1f;

    /// <summary>Metres that the leaving mount runs in each frame, however long that is.</summary>
    public float offsetPerValue = 0.25f;
    public Color EdgeColor = Color.White;
    public float EdgeWidth = 0.2f;

    private const int RunAnimation = 1;

    private readonly List<Material> _materials = [];
    private eMountState _mountState;
    private eAppearType _appearType;
    private float _now;
    private Actor? _mount;
    private (Transform? Parent, Vector3 Position, Quaternion Rotation)? _home;
    private Action? _onDisappeared;

    public enum eAppearType
    {
        None,
        Reappear,
        Fade,
    }

    private enum eMountState
    {
        NONE,
        APPEAR,
        DISAPPEAR,
    }

    public void MountAppear(eAppearType apearType, Actor mount)
    {
        SetAppearType(apearType);
        if (!GameObject.TryGetComponent(out AttachmentBehavior? body))
        {
            EngineLog.Warning("cant't find commponet <AttachmentBehavior>");
            return;
        }
        if (_mountState == eMountState.APPEAR)
            return;
        if (_mountState == eMountState.DISAPPEAR)
            DissapearEnd(isEndCall: false);
        if (!TakeMaterials(body))
            return;

        _mount = mount;
        Enter(eMountState.APPEAR);
        Show(0f);
    }

    /// <summary>Calls back when the mount has gone, or at once when it is leaving already or never appeared.</summary>
    public void MountDisappear(Action? callBack)
    {
        if (_mountState == eMountState.DISAPPEAR || _appearType == eAppearType.None || _materials.Count == 0)
        {
            callBack?.Invoke();
            return;
        }

        _onDisappeared = callBack;
        Enter(eMountState.DISAPPEAR);
        Show(1f);
        if (!_mount.IsAlive())
            return;

        Transform root = _mount.modelRoot;
        _home = (root.Parent, root.LocalPosition, root.LocalRotation);
        if (root.Parent is { } parent)
            root.SetParent(parent.Parent);
        _mount.SetAnimator(RunAnimation, leaving: false);
    }

    /// <summary>Puts a mount that has run off back in its place.</summary>
    public void DissapearEnd(bool isEndCall)
    {
        if (_mount.IsAlive() && _home is var (parent, position, rotation))
        {
            Transform root = _mount.modelRoot;
            if (parent.IsAlive())
                root.SetParent(parent, keepWorldPose: false);
            (root.LocalPosition, root.LocalRotation) = (position, rotation);
        }
        else if (_mountState == eMountState.APPEAR)
        {
            Show(1f);
        }

        (_mount, _home) = (null, null);
        Enter(eMountState.NONE);
        if (isEndCall)
            Interlocked.Exchange(ref _onDisappeared, null)?.Invoke();
    }

    public void SetAppearType(eAppearType appearType) => _appearType = appearType;

    public void SetDisappearEndCallBack(Action? callBack) => _onDisappeared = callBack;

    public void SetEnable(bool value) => GameObject.SetActive(value);

    protected override void OnFrame()
    {
        if (_mountState == eMountState.NONE)
            return;

        _now += Time.Delta;
        if (_mountState == eMountState.APPEAR)
            StepIn();
        else
            StepOut();
    }

    private void StepIn()
    {
        Show(_now < appearTime ? _now / appearTime : 1f);
        if (_now > appearTime)
            Enter(eMountState.NONE);
    }

    private void StepOut()
    {
        if (_now > disappearTime)
        {
            DissapearEnd(isEndCall: true);
            return;
        }

        if (_mount.IsAlive())
            _mount.modelRoot.LocalPosition += _mount.modelRoot.Forward * offsetPerValue;
        Show(disappearTime > 0f ? 1f - _now / disappearTime : 0f);
    }

    private bool TakeMaterials(AttachmentBehavior body)
    {
        if (_appearType == eAppearType.None)
            return false;

        string name = _appearType == eAppearType.Fade ? CharacterShaders.Fade : CharacterShaders.Reappear;
        if (ShaderManager.Find(name) is not { } shader)
        {
            CharacterShaders.ReportMissing(name);
            return false;
        }

        _materials.Clear();
        foreach (Renderer? renderer in body.RendererArray)
        {
            if (renderer.OrNull()?.Material is not { } material)
                continue;

            material.Shader = shader;
            if (_appearType == eAppearType.Reappear)
                CharacterShaders.SetEdge(material, EdgeColor, EdgeWidth);
            _materials.Add(material);
        }
        return _materials.Count > 0;
    }

    private void Enter(eMountState state) => (_mountState, _now) = (state, 0f);

    private void Show(float share)
    {
        ShaderProperty property =
            _appearType == eAppearType.Reappear ? ShaderHelper._DissolvePercent : ShaderHelper._Alpha;
        foreach (Material material in _materials)
            material.SetFloat(property, share);
    }
}
