using CorvidCommon;
using CorvidEngine.Rendering;
using CustomShaders;

namespace GameState.Effect;

/// <summary>Fades the colours of the renderers at and below its object through property blocks. It is off until played.</summary>
public abstract class EffectModifierFadeBase : Behaviour, IEffectModifier
{
    private Renderer[] _renderers = [];
    private MaterialPropertyBlockColorData[] _colors = [];

    public int ModifierId { get; set; }

    /// <summary>Seconds in the current phase.</summary>
    protected float TimePassed { get; set; }

    /// <summary>Does nothing while it is playing.</summary>
    public void Play(int flag)
    {
        if (Enabled)
            return;

        Enabled = true;
        OnPlay(flag);
    }

    public void Stop() => Enabled = false;

    /// <summary>Reads the materials' colours again.</summary>
    public void InitMaterialInfo() => _colors = Array.ConvertAll(_renderers, ReadColors);

    public void OnRenderersShow() => SetRenderers(enabled: true);

    public void OnRenderersHide() => SetRenderers(enabled: false);

    protected abstract void OnPlay(int flag);

    protected override void OnCreated()
    {
        _renderers = GetComponentsInChildren<Renderer>();
        InitMaterialInfo();
        Enabled = false;
    }

    /// <summary>From 0 for unseen to 1 for the materials' own colours.</summary>
    protected void UpdateRender(float t)
    {
        for (int index = 0; index < _renderers.Length; index++)
        {
            MaterialPropertyBlock block = _colors[index].materialPropertyBlock;
            foreach (ColorData color in _colors[index].colorData)
                color.Lerp(block, t);
            _renderers[index].OrNull()?.SetPropertyBlock(block);
        }
    }

    private static MaterialPropertyBlockColorData ReadColors(Renderer renderer)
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
        foreach (Renderer renderer in _renderers)
            renderer.OrNull()?.Enabled = enabled;
    }
}
