using CorvidEngine.Rendering;
using CustomShaders;

/// <summary>Fades the tint of one afterimage to nothing, and then asks to have it removed.</summary>
public sealed class GhostFadeOut : Behaviour
{
    /// <summary>In seconds.</summary>
    public float lifeCycle = 2f;
    public Color startColor;

    private readonly MaterialPropertyBlock mpb = new();
    private readonly List<EngineObject> _owned = [];
    private MeshRenderer? meshRenderer;
    private float startTime;

    /// <summary>What is told that a ghost has faded away.</summary>
    public delegate void FadeOutCallback(GameObject ghost);

    /// <summary>Called with the ghost in every frame after the fade.</summary>
    public FadeOutCallback? fadeOutCallback { get; set; }

    /// <summary>Has a mesh or material that was made for this ghost destroyed with it.</summary>
    public void Own(EngineObject asset) => _owned.Add(asset);

    protected override void OnFirstFrame()
    {
        startTime = Time.Now;
        if (!GameObject.TryGetComponent(out meshRenderer))
        {
            DestroyImmediate(GameObject);
            return;
        }
        mpb.SetColor(ShaderHelper._TintColor, startColor);
        meshRenderer.SetPropertyBlock(mpb);
    }

    protected override void OnFrame()
    {
        float elapsed = Time.Now - startTime;
        if (elapsed > lifeCycle)
        {
            fadeOutCallback?.Invoke(GameObject);
            return;
        }

        mpb.SetColor(ShaderHelper._TintColor, startColor * (lifeCycle > 0f ? (lifeCycle - elapsed) / lifeCycle : 0f));
        meshRenderer.OrNull()?.SetPropertyBlock(mpb);
    }

    protected override void OnDestroyed() => _owned.ForEach(DestroyImmediate);
}
