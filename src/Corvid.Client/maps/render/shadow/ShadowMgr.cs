using CorvidCommon;
using CorvidEngine.Rendering;

namespace SceneRender;

/// <summary>
/// Draws the shadows around the main player: a camera renders the casters from the sun into a texture, which a projector
/// lays on the ground. The first scene holds it.
/// </summary>
public sealed class ShadowMgr : SharedSingletonBehaviour<ShadowMgr>
{
    internal static readonly ShaderProperty ShadowTexture = "_ShadowTex";
    private static readonly ShaderProperty ProjectorMatrix = "corvid_Projector";

    public Material? m_projectMat;
    public Shader? m_castShadowShader;
    public Shader? m_blurShader;
    public float mHardViewSize = 7f;
    public int mHardViewTexSize = 512;
    public float mSoftViewSize = 10f;
    public int mSoftViewTexSize = 1024;

    /// <summary>How far from the target the camera stands, in metres.</summary>
    public float distance = 30f;

    /// <summary>The sun's Euler angles.</summary>
    public Vector3 m_shadowSunDir = new(1f, 1f, -1f);

    private readonly Dictionary<int, ShadowReceiver> mShadowReceivers = [];
    private int mShadowReceiverIndex;
    private CreaturePtr? mTarget;
    private GameObject? m_go;
    private Camera? m_ShadowCamera;
    private RenderTexture? m_rt;
    private Projector? m_projector;
    private Material? m_blurMat;
    private int m_rtSize = 256;
    private ShadowBlur? mShadowBlur;
    private Transform? m_projectorTransform;
    private bool mEnableShadow;

    /// <summary>
    /// How far the projector's box reaches: as far past the target as the camera stands before it. The ground that the
    /// target's shadow falls on lies beyond the target, seen from the sun, so a box that ended at the target cut it off.
    /// </summary>
    private float Reach => 2f * distance;

    /// <summary>The orthographic size of the shadow camera and the projector.</summary>
    public float ProjectorSize { get; private set; } = 10f;

    /// <summary>From the world to the shadow texture, with the depth from 0 to 1 in z.</summary>
    public Matrix4x4 uvProjectionMatrix => m_projector.IsAlive() ? m_projector.WorldToBox : Matrix4x4.Identity;

    public void SetShadowType(ProjectorShadowType type)
    {
        if (type == ProjectorShadowType.eNone)
        {
            DisableShadow();
            return;
        }

        if (type == ProjectorShadowType.eHard)
            EnableShadow(mHardViewSize, mHardViewTexSize, SceneDefault.MaskOf(SceneDefault.LAYER_SHADOWCAST));
        else if (type == ProjectorShadowType.eSoft)
            EnableShadow(
                mSoftViewSize,
                mSoftViewTexSize,
                SceneDefault.MaskOf(SceneDefault.LAYER_SHADOWCAST, SceneDefault.LAYER_3DGUI)
            );
        else
            return;

        EnableSoft(false);
    }

    public void SetFollowTarget(CreaturePtr? target) => mTarget = target;

    public void EnableShadow(float projectSize, int rtSize, int cullMask)
    {
        (Enabled, mEnableShadow) = (true, true);
        DestroyProjector();
        (ProjectorSize, m_rtSize) = (projectSize, rtSize);
        m_rt = new RenderTexture(rtSize, rtSize, 0, RenderTextureFormat.Rgb565);
        m_projectMat.OrNull()?.SetTexture(ShadowTexture, m_rt);

        GameObject owner = m_go = new GameObject("Shadow_Projector");
        owner.Transform.SetParent(Transform, keepWorldPose: false);
        Camera camera = m_ShadowCamera = owner.AddComponent<Camera>();
        (camera.Clear, camera.BackgroundColor, camera.CullingMask) = (CameraClear.Color, Color.White, cullMask);
        (camera.Orthographic, camera.OrthographicSize, camera.FarClip) = (true, projectSize, 60f);

        // Before the cameras that show the texture.
        (camera.TargetTexture, camera.Depth) = (m_rt, float.MinValue);
        camera.SetReplacementShader(m_castShadowShader);

        m_projector = owner.AddComponent<Projector>();
        (m_projector.Material, m_projector.OrthographicSize, m_projector.FarClip) = (m_projectMat, projectSize, Reach);
        m_projector.IgnoreLayers = ~SceneDefault.MaskOf(SceneDefault.LAYER_SHADOWRECEIVE);
        m_projectorTransform = owner.Transform;
        foreach (ShadowReceiver receiver in mShadowReceivers.Values)
            receiver.EnableShadow(m_rt, m_projector);
    }

    public void DisableShadow()
    {
        (Enabled, mEnableShadow) = (false, false);
        DestroyProjector();
        foreach (ShadowReceiver receiver in mShadowReceivers.Values)
            receiver.DisableShadow();
    }

    /// <summary>Blurs the shadow, until its type is next set.</summary>
    public void EnableSoft(bool isSoft)
    {
        if (!isSoft)
        {
            if (mShadowBlur.IsAlive())
                mShadowBlur.Enabled = mShadowBlur.EnableShadowSoft = false;
            return;
        }

        if (m_go.OrNull() is not { } owner)
            return;

        mShadowBlur = mShadowBlur.OrNull() ?? owner.AddComponent<ShadowBlur>();
        m_blurMat = mShadowBlur.m_blurMat = mShadowBlur.m_blurMat.OrNull() ?? new Material(m_blurShader);
        mShadowBlur.Enabled = mShadowBlur.EnableShadowSoft = true;
    }

    /// <summary>Gives the index to remove it by.</summary>
    public int AddReceiver(ShadowReceiver receiver)
    {
        mShadowReceivers[mShadowReceiverIndex] = receiver;
        if (Enabled && m_rt.IsAlive())
            receiver.EnableShadow(m_rt, m_projector);
        return mShadowReceiverIndex++;
    }

    public void RemoveReceiver(int index)
    {
        if (mShadowReceivers.Remove(index, out ShadowReceiver? receiver))
            receiver.DisableShadow();
    }

    /// <summary>Centres the shadow on a point.</summary>
    public void LookAt(Vector3 target)
    {
        Vector3 forward = Quaternion.Euler(m_shadowSunDir) * Vector3.Forward;
        m_projectorTransform
            .OrNull()
            ?.SetPositionAndRotation(target - forward * distance, Quaternion.LookRotation(forward));
        m_projector.OrNull()?.FarClip = Reach;
        Shader.Globals.SetMatrix(ProjectorMatrix, uvProjectionMatrix);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.KeepAcrossScenes();
    }

    protected override void OnEnable() => m_go.OrNull()?.SetActive(true);

    // A sleeping map needs no shadow, so its camera rests too.
    protected override void OnDisable() => m_go.OrNull()?.SetActive(false);

    protected override void OnLateFrame()
    {
        if (!mEnableShadow || !m_go.IsAlive())
            Enabled = false;
        else if (mTarget?.Object is { } target)
            LookAt(target.GetCameraFocusPosition());
    }

    protected override void OnDestroyed()
    {
        Destroy(m_rt);
        base.OnDestroyed();
    }

    private void DestroyProjector()
    {
        if (m_ShadowCamera.IsAlive())
            m_ShadowCamera.TargetTexture = null;
        DestroyImmediate(m_go);
        DestroyImmediate(m_rt);
        (m_go, m_ShadowCamera, m_projector, mShadowBlur, m_projectorTransform) = (null, null, null, null, null);
    }
}
