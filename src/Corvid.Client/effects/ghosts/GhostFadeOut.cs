using CorvidEngine.Rendering;
using CustomShaders;

/// <summary>Fades the tint of one afterimage to nothing, and then asks to have it removed.</summary>
public sealed class GhostFadeOut : Behaviour
{
    /// <summary>In seconds.</summary>
    public float lifeCycle = 2f;
    public Color startColor;

    private readonly MaterialPropertyBlock _block = new();
    private readonly List<EngineObject> _owned = [];
    private MeshRenderer? _renderer;
    private float _startTime;

    /// <summary>Called with the ghost in every frame after the fade.</summary>
    public Action<GameObject>? fadeOutCallback { get; set; }

    /// <summary>Has a mesh or material that was made for this ghost destroyed with it.</summary>
    public void Own(EngineObject asset) => _owned.Add(asset);

    protected override void OnFirstFrame()
    {
        _startTime = Time.Now;
        if (!GameObject.TryGetComponent(out _renderer))
            DestroyImmediate(GameObject);
    }

    protected override void OnFrame()
    {
        float elapsed = Time.Now - _startTime;
        if (elapsed > lifeCycle)
        {
            fadeOutCallback?.Invoke(GameObject);
            return;
        }

        _block.SetColor(ShaderHelper._TintColor, startColor * (1f - Maths.InverseLerp(0f, lifeCycle, elapsed)));
        _renderer.OrNull()?.SetPropertyBlock(_block);
    }

    protected override void OnDestroyed() => _owned.ForEach(DestroyImmediate);
}
