/*
 * Drives a mount's fade through one shader value per material, with a small state machine that
 * OnFrame advances by the seconds in the present state. MountAppear puts the fade shader on the
 * body's materials and raises the value from 0 to 1. MountDisappear needs those same materials,
 * lowers the value again and moves the model root one level up in the hierarchy for its run.
 * DissapearEnd then restores the root's parent and local pose and tells the caller. Both fades go
 * through Render, which picks the shader property by the current appear type.
 */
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

    /// <summary>
    /// Filled by the last successful Appear and kept after the fade-in, because the dismount fades
    /// the same materials and is refused while the list is empty.
    /// </summary>
    private readonly List<Material> _materials = [];
    private eMountState _mountState;
    private eAppearType _appearType;

    // Seconds in the present state.
    private float now;
    private Actor? _mount;
    private Transform? _mountParent;
    private Vector3 localPos;
    private Quaternion localQuatetion = Quaternion.Identity;
    private DisappearEndCallback? disappearEndCallBack;
    private Shader? _thisShader;

    /// <summary>What a dismount calls when the mount has gone.</summary>
    public delegate void DisappearEndCallback();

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

    /// <param name="mountId">Kept for the callers; the look comes from the mount's own model.</param>
    public void MountAppear(eAppearType apearType, Actor mount, int mountId = 0)
    {
        // The type and its shader must be in place first, as Appear reads both.
        SetAppearType(apearType);
        if (!GameObject.TryGetComponent(out AttachmentBehavior? body))
        {
            EngineLog.Warning("cant't find commponet <AttachmentBehavior>");
            return;
        }
        if (!Appear(body))
            return;

        // Set only after Appear, which may end an unfinished dismount through DissapearEnd and so
        // clear this field.
        _mount = mount;
        Enter(eMountState.APPEAR);
    }

    /// <summary>Calls back when the mount has gone, or at once when it is leaving already or never appeared.</summary>
    public void MountDisappear(DisappearEndCallback? callBack)
    {
        if (!DisAppear())
        {
            callBack?.Invoke();
            return;
        }

        now = 0f;
        disappearEndCallBack = callBack;
        _mountState = eMountState.DISAPPEAR;
        // Without a live mount the timed fade and its callback still happen; just the run ahead is
        // skipped.
        if (!_mount.IsAlive())
            return;

        // The pose is saved before the root changes parent and starts to run, since DissapearEnd
        // puts it back from these values.
        Transform root = _mount.modelRoot;
        (_mountParent, localPos, localQuatetion) = (root.Parent, root.LocalPosition, root.LocalRotation);
        if (root.Parent is { } parent)
            root.SetParent(parent.Parent);
        _mount.SetAnimator(RunAnimation, leaving: false);
    }

    /// <summary>Puts a mount that has run off back in its place.</summary>
    public void DissapearEnd(bool isEndCall)
    {
        if (_mount.IsAlive() && _mountState == eMountState.DISAPPEAR)
        {
            Transform root = _mount.modelRoot;
            if (_mountParent.IsAlive())
                root.SetParent(_mountParent, keepWorldPose: false);
            (root.LocalPosition, root.LocalRotation) = (localPos, localQuatetion);
        }
        else if (_mountState == eMountState.APPEAR)
        {
            // A mount switched while it fades in would stay part faded.
            Render(1f);
        }

        (_mount, _mountParent) = (null, null);
        if (isEndCall && disappearEndCallBack is { } callBack)
        {
            // Cleared before the call, so that a callback which comes back through here is not
            // called a second time.
            disappearEndCallBack = null;
            callBack();
        }
        Enter(eMountState.NONE);
    }

    public void SetAppearType(eAppearType appearType)
    {
        _appearType = appearType;
        SetShader();
    }

    public void SetDisappearEndCallBack(DisappearEndCallback? callBack) => disappearEndCallBack = callBack;

    public void SetEnable(bool value) => GameObject.SetActive(value);

    public void AppearEnd() => Enter(eMountState.NONE);

    public void DoEnd() => Enter(eMountState.NONE);

    protected override void OnFrame()
    {
        if (_materials.Count == 0 || _mountState == eMountState.NONE)
            return;

        now += Time.Delta;
        if (_mountState == eMountState.DISAPPEAR)
        {
            // With a disappearTime of 1, 0.25 seconds draw a share of 0.75 and exactly 1 draws 0;
            // the first frame past it ends the dismount. The return keeps a negative share, such
            // as -0.1 at 1.1 seconds, from being drawn.
            if (now > disappearTime)
            {
                DissapearEnd(isEndCall: true);
                return;
            }
            if (_mount.IsAlive())
                _mount.modelRoot.LocalPosition += _mount.modelRoot.Forward * offsetPerValue;
            Render(disappearTime > 0f ? 1f - now / disappearTime : 0f);
        }
        else
        {
            // The frame that passes the appear time shows the mount whole, so that none stays part faded.
            Render(appearTime > 0f && now < appearTime ? now / appearTime : 1f);
            if (now > appearTime)
                Enter(eMountState.NONE);
        }
    }

    protected override void OnDestroyed()
    {
        (_thisShader, _mount, _mountParent) = (null, null, null);
        _materials.Clear();
    }

    private void SetShader()
    {
        // None looks up no shader and leaves the last one in place; Appear turns that type away
        // before it would use it.
        if (_appearType == eAppearType.Fade)
            _thisShader = ShaderManager.Find(CharacterShaders.Fade);
        else if (_appearType == eAppearType.Reappear)
            _thisShader = ShaderManager.Find(CharacterShaders.Reappear);
    }

    private bool Appear(AttachmentBehavior attachment)
    {
        if (_mountState == eMountState.APPEAR)
            return false;
        // A mount called back while it leaves is first restored without its callback. This comes
        // before the None check, so even a call refused there puts it back.
        if (_mountState == eMountState.DISAPPEAR)
            DissapearEnd(isEndCall: false);
        if (_appearType == eAppearType.None)
            return false;

        if (!_thisShader.IsAlive())
        {
            CharacterShaders.ReportMissing(
                _appearType == eAppearType.Fade ? CharacterShaders.Fade : CharacterShaders.Reappear
            );
            return false;
        }

        _materials.Clear();
        foreach (Renderer? renderer in attachment.RendererArray)
        {
            if (renderer.OrNull()?.Material is not { } material)
                continue;

            // The shader stays on after the fade, so a later dismount of the same appear type can
            // drive the same property.
            material.Shader = _thisShader;
            if (_appearType == eAppearType.Reappear)
                CharacterShaders.SetEdge(material, EdgeColor, EdgeWidth);
            _materials.Add(material);
        }
        Render(0f);
        return _materials.Count > 0;
    }

    private bool DisAppear()
    {
        if (_mountState == eMountState.DISAPPEAR)
            return false;
        if (_mountState == eMountState.APPEAR)
            Enter(eMountState.NONE);
        if (_appearType == eAppearType.None || _materials.Count == 0)
            return false;

        // A dismount in mid-appearance starts from the whole mount: one shown at 0.4 jumps to 1
        // and then fades out.
        Render(1f);
        return true;
    }

    private void Enter(eMountState state) => (_mountState, now) = (state, 0f);

    private void Render(float share)
    {
        ShaderProperty property =
            _appearType == eAppearType.Reappear ? ShaderHelper._DissolvePercent : ShaderHelper._Alpha;
        foreach (Material material in _materials)
            material.SetFloat(property, share);
    }
}
