using CorvidEngine.Rendering;

namespace TerraSupport.MeshCloud;

/// <summary>Has the camera beside it draw the depth of some layers once more in each frame, into a small texture for shaders.</summary>
public sealed class DepthCameraDrawRenderer : Behaviour
{
    private static readonly ShaderProperty DepthTextureId = "_CameraDepthTexture";

    public Renderer[] m_TargetRenderers = [];
    public LayerMask m_CullingMask;

    /// <summary>The screen's size is divided by it.</summary>
    public int m_DepthScale = 4;

    /// <summary>Kept for the map's data; the depth is drawn by a second render, not by a buffer.</summary>
    public CommandBuffer? m_DepthCommandBuffer;

    private Shader? m_DepthRenderingShader;
    private RenderTexture? m_RenderTexture;
    private Camera? m_Camera;

    protected override void OnFirstFrame()
    {
        m_DepthRenderingShader = Shader.Find("Hidden/Internal-SimpleDepthTexture");
        m_Camera = GetComponent<Camera>();
        m_RenderTexture = new RenderTexture(
            Screen.Width / m_DepthScale,
            Screen.Height / m_DepthScale,
            16,
            RenderTextureFormat.Depth
        )
        {
            Name = $"simpleDepthTexture{InstanceId}",
        };
    }

    protected override void OnFrame()
    {
        if (!m_RenderTexture.IsAlive() || m_Camera.OrNull() is not { } camera)
            return;

        var usual = (camera.CullingMask, camera.TargetTexture, camera.Clear, camera.DepthTextureMode);
        (camera.CullingMask, camera.TargetTexture, camera.Clear, camera.DepthTextureMode) = (
            m_CullingMask,
            m_RenderTexture,
            CameraClear.Depth,
            DepthTextureMode.Depth
        );
        camera.RenderWithShader(m_DepthRenderingShader, "RenderType");
        (camera.CullingMask, camera.TargetTexture, camera.Clear, camera.DepthTextureMode) = usual;

        // Image effects hand over the depth of their own scene, so this is set again in every frame.
        Shader.Globals.SetTexture(DepthTextureId, m_RenderTexture);
    }

    protected override void OnDestroyed() => Destroy(m_RenderTexture);
}
