using CorvidEngine.Rendering;

namespace ActorSystem;

/// <summary>Remembers how an effect looked before the interface took it, so that it can go back to its pool unchanged.</summary>
public sealed class UIEffectMark : Behaviour
{
    private readonly Dictionary<GameObject, int> _layers = [];
    private readonly Dictionary<Material, Shader?> _shaders = [];

    /// <summary>Notes the layers of its objects, except those that it knows already.</summary>
    public void RememberLayers()
    {
        foreach (Transform node in GetComponentsInChildren<Transform>(includeInactive: true))
            _layers.TryAdd(node.GameObject, node.GameObject.Layer);
    }

    /// <summary>The material must be a renderer's own, since it is destroyed with the mark unless it is reset.</summary>
    public void RememberShader(Material material) => _shaders.TryAdd(material, material.Shader);

    public void ResetDefaultLayer()
    {
        foreach ((GameObject node, int layer) in _layers)
            node.OrNull()?.Layer = layer;
        _layers.Clear();
    }

    public void ResetDefaultMaterial()
    {
        foreach ((Material material, Shader? shader) in _shaders)
            material.OrNull()?.Shader = shader;
        _shaders.Clear();
    }

    public void ResetToDefaullt()
    {
        ResetDefaultLayer();
        ResetDefaultMaterial();
        DestroyImmediate(this);
    }

    protected override void OnDestroyed()
    {
        foreach (Material material in _shaders.Keys)
            DestroyImmediate(material);
    }
}
