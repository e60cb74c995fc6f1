using CorvidEngine.Rendering;

namespace ActorSystem;

/// <summary>Remembers how an effect looked before the interface took it, so that it can go back to its pool unchanged.</summary>
public sealed class UIEffectMark : Behaviour
{
    public Dictionary<GameObject, int> defaultLayerDic = [];
    public Dictionary<Material, Shader?> defaultMatDic = [];

    /// <summary>Takes the layers that its objects had before they were moved, keeping any that it knows already.</summary>
    public void SetDefaultLayer(Dictionary<GameObject, int> layers)
    {
        foreach ((GameObject node, int layer) in layers)
            defaultLayerDic.TryAdd(node, layer);
    }

    /// <summary>Notes the layers of its objects, except those that it knows already.</summary>
    public void RememberLayers()
    {
        foreach (Transform node in GetComponentsInChildren<Transform>(includeInactive: true))
            defaultLayerDic.TryAdd(node.GameObject, node.GameObject.Layer);
    }

    /// <summary>The materials must be renderers' own, since they are destroyed with the mark unless it is reset.</summary>
    public void SetDefaultMaterialDic(Dictionary<Material, Shader?> shaders)
    {
        foreach ((Material material, Shader? shader) in shaders)
            defaultMatDic.TryAdd(material, shader);
    }

    public void ResetDefaultLayer()
    {
        foreach ((GameObject node, int layer) in defaultLayerDic)
            node.OrNull()?.Layer = layer;
        defaultLayerDic.Clear();
    }

    public void ResetDefaultMaterial()
    {
        foreach ((Material material, Shader? shader) in defaultMatDic)
            material.OrNull()?.Shader = shader;
        defaultMatDic.Clear();
    }

    public void ResetToDefaullt()
    {
        ResetDefaultLayer();
        ResetDefaultMaterial();
        DestroyImmediate(this);
    }

    public void TestReset() => ResetToDefaullt();

    /// <summary>Gives every active renderer on or below <paramref name="go"/> a material of its own.</summary>
    public void ReadRenderMaterial(GameObject go)
    {
        foreach (Renderer renderer in go.GetComponentsInChildren<Renderer>())
            _ = renderer.Materials;
    }

    public void TestReadRenderMaterial() => ReadRenderMaterial(GameObject);

    public void DestoryScriptCreateAssets()
    {
        foreach (Material material in defaultMatDic.Keys)
            DestroyImmediate(material);
        defaultMatDic.Clear();
    }

    protected override void OnDestroyed() => DestoryScriptCreateAssets();
}
