using CorvidCommon;
using CorvidEngine.Rendering;
using CustomShaders;

namespace GameState.Effect;

/// <summary>Fades the colours of the renderers at and below its object through property blocks. It is off until played.</summary>
public abstract class EffectModifierFadeBase : Behaviour, IEffectModifier
{
    private Renderer[] m_Renderers = [];
    private MaterialPropertyBlockColorData[] m_MaterialColorInfoList = [];

    public int ModifierId { get; set; }

    /// <summary>Seconds in the current phase.</summary>
    protected float m_TimePassed;

    /// <summary>Switches a stopped component on; the kinds start their fades here.</summary>
    public virtual void Play(int flag)
    {
        if (!Enabled)
            Enabled = true;
    }

    public virtual void Stop()
    {
        if (Enabled)
            Enabled = false;
    }

    /// <summary>Reads the materials' colours again.</summary>
    public void InitMaterialInfo() => UpdateMaterialInfo();

    public void OnRenderersShow() => SetRenderers(enabled: true);

    public void OnRenderersHide() => SetRenderers(enabled: false);

    protected override void OnCreated()
    {
        m_Renderers = GetComponentsInChildren<Renderer>();
        UpdateMaterialInfo();
        Enabled = false;
    }

    /// <summary>From 0 for unseen to 1 for the materials' own colours.</summary>
    public virtual void UpdateRender(float t)
    {
        for (int index = 0; index < m_Renderers.Length; index++)
        {
            MaterialPropertyBlock block = m_MaterialColorInfoList[index].materialPropertyBlock;
            foreach (ColorData color in m_MaterialColorInfoList[index].colorData)
                color.Lerp(block, t);
            m_Renderers[index].OrNull()?.SetPropertyBlock(block);
        }
    }

    private void UpdateMaterialInfo() => m_MaterialColorInfoList = Array.ConvertAll(m_Renderers, GenMaterialInfos);

    private static MaterialPropertyBlockColorData GenMaterialInfos(Renderer renderer)
    {
        var colors = new List<ColorData>();
        foreach (Material? material in renderer.MaterialSlots)
        {
            if (!material.IsAlive() || TintProperty.Of(material) is not { } tint)
                continue;

            // A colour without alpha belongs to a shader that adds it, where black is what cannot be seen.
            Color shown = material.GetColor(tint);
            colors.Add(new ColorData(tint.Id, shown.A > 0f ? shown with { A = 0f } : Color.Black, shown));
        }

        var data = new MaterialPropertyBlockColorData { colorData = [.. colors] };
        renderer.GetPropertyBlock(data.materialPropertyBlock);
        return data;
    }

    private void SetRenderers(bool enabled)
    {
        foreach (Renderer renderer in m_Renderers)
            renderer.OrNull()?.Enabled = enabled;
    }
}
