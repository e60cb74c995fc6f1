using CorvidEngine.Rendering;

namespace TerraSupport.MeshCloud;

/// <summary>Has the camera beside it draw the depth of some layers once more in each frame, into a small texture for shaders.</summary>
public sealed class DepthCameraDrawRenderer : Behaviour
{
    public LayerMask m_CullingMask;
    public int m_DepthScale = 4;

    private Shader? m_DepthRenderingShader;
    private RenderTexture? m_RenderTexture;

    protected override void OnFirstFrame()
    {
        m_DepthRenderingShader = Shader.Find("Hidden/Internal-SimpleDepthTexture");
        m_RenderTexture = new RenderTexture(
            Screen.Width / m_DepthScale,
            Screen.Height / m_DepthScale,
            16,
            RenderTextureFormat.Depth
        )
        {
            Name = $"simpleDepthTexture{InstanceId}",
        };
        Shader.Globals.SetTexture("_CameraDepthTexture", m_RenderTexture);
    }

    protected override void OnFrame()
    {
        if (GetComponent<Camera>() is not { } camera)
            return;

        var usual = (camera.CullingMask, camera.TargetTexture, camera.Clear);
        (camera.CullingMask, camera.TargetTexture, camera.Clear) = (m_CullingMask, m_RenderTexture, CameraClear.Depth);
        camera.RenderWithShader(m_DepthRenderingShader, "RenderType");
        (camera.CullingMask, camera.TargetTexture, camera.Clear) = usual;
    }

    protected override void OnDestroyed() => Destroy(m_RenderTexture);
}
