using CorvidEngine.Rendering;

namespace TerraSupport.MeshCloud;

/// <summary>A second camera that follows the map's and draws only the depth of chosen objects, for the clouds' shader.</summary>
public sealed class DepthCamera : Behaviour
{
    private const string Keyword = "TERRA_SUPPORT_DEPTH_TEXTURE";

    public float m_DepthTextureSizeDownScale = 2f;

    /// <summary>The layer that its camera sees. The chosen objects are on it only while that draws.</summary>
    public string m_RenderLayerName = "";
    public float m_LayerCullDistances = 100f;
    public Camera? m_SourceCamera;
    public List<GameObject> m_RuntimeRenderingGameObjects = [];

    private readonly List<int> m_RuntimeRenderingLayer = [];
    private Camera? m_LocalCamera;
    private Shader? m_DepthRenderingShader;
    private RenderTexture? m_RenderTexture;
    private int m_RenderingLayer;
    private bool m_Intialize;

    public int rendererCount => m_RuntimeRenderingGameObjects.Count;

    /// <summary>Chooses the objects, and takes their layers now as the ones to give back after each draw.</summary>
    public void IntializeRenderGameObjects(List<GameObject> gameObjects)
    {
        m_RuntimeRenderingGameObjects = [.. gameObjects];
        TakeLayers();
    }

    public void CacheCamera() =>
        m_SourceCamera = TerraSupportSystem.targetMapCameraTransform.OrNull()?.GetComponent<Camera>().OrNull()
            ?? m_SourceCamera.OrNull()
            ?? Camera.Main;

    public void ChangeLayer() => m_RenderingLayer = Math.Max(Layers.Default, Layers.NameToLayer(m_RenderLayerName));

    /// <summary>Sets its camera up to draw into a depth texture smaller than the screen by its down-scale. It does this once.</summary>
    public void Intialize()
    {
        if (m_Intialize || GetComponent<Camera>() is not { } camera)
            return;

        m_Intialize = true;
        m_LocalCamera = camera;
        DestroyImmediate(m_RenderTexture);
        m_RenderTexture = new RenderTexture(
            (int)(Screen.Width / m_DepthTextureSizeDownScale),
            (int)(Screen.Height / m_DepthTextureSizeDownScale),
            16,
            RenderTextureFormat.Depth
        );
        m_RenderTexture.Name = $"simpleDepthTexture@{InstanceId}@{m_RenderTexture.InstanceId}";
        (camera.TargetTexture, camera.LayerCullSpherical) = (m_RenderTexture, true);
        Array.Fill(camera.LayerCullDistances, m_LayerCullDistances);
        camera.BeforeCulling -= BorrowObjects;
        camera.AfterRendering -= ReturnObjects;
        camera.BeforeCulling += BorrowObjects;
        camera.AfterRendering += ReturnObjects;
        if (m_RuntimeRenderingLayer.Count != m_RuntimeRenderingGameObjects.Count)
            TakeLayers();
        IntializeCache();
        if (m_SourceCamera == camera)
            m_SourceCamera = null;
    }

    /// <summary>Sets it up again, as after a change in the editor.</summary>
    public void IntializeEditor()
    {
        m_Intialize = false;
        CacheCamera();
        Intialize();
    }

    public void IntializeCache()
    {
        m_DepthRenderingShader = Shader.Find("Hidden/Internal-DepthNormalsTexture");
        m_LocalCamera.OrNull()?.SetReplacementShader(m_DepthRenderingShader, "RenderType");
        ChangeLayer();
        Shader.Globals.SetTexture("_SimpleCameraDepthTexture", m_RenderTexture);
        Shader.EnableKeyword(Keyword);
    }

    protected override void OnFirstFrame()
    {
        CacheCamera();
        Intialize();
    }

    protected override void OnEnable() => Shader.EnableKeyword(Keyword);

    protected override void OnDisable() => Shader.DisableKeyword(Keyword);

    protected override void OnLateFrame()
    {
        if (!m_SourceCamera.IsAlive() || !m_LocalCamera.IsAlive())
            return;

        m_LocalCamera.FieldOfView = m_SourceCamera.FieldOfView;
        (Transform.Position, Transform.Rotation) = (
            m_SourceCamera.Transform.Position,
            m_SourceCamera.Transform.Rotation
        );
    }

    protected override void OnDestroyed() => Destroy(m_RenderTexture);

    // The layers given back were taken when the objects were chosen, not before each draw: a draw that ends before it
    // has rendered would otherwise have the next one take the borrowed layer for the object's own.
    private void BorrowObjects(Camera camera)
    {
        foreach (GameObject each in m_RuntimeRenderingGameObjects)
            each.OrNull()?.Layer = m_RenderingLayer;
    }

    private void ReturnObjects(Camera camera)
    {
        for (int index = 0; index < m_RuntimeRenderingLayer.Count; index++)
            m_RuntimeRenderingGameObjects[index].OrNull()?.Layer = m_RuntimeRenderingLayer[index];
    }

    private void TakeLayers()
    {
        m_RuntimeRenderingLayer.Clear();
        foreach (GameObject each in m_RuntimeRenderingGameObjects)
            m_RuntimeRenderingLayer.Add(each.OrNull()?.Layer ?? Layers.Default);
    }
}
