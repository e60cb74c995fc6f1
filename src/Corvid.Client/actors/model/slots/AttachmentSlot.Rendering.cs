using ConfigData;
using CorvidEngine.Rendering;
using Framework;

namespace ActorSystem;

public partial class AttachmentSlot
{
    /// <summary>Gives the renderers' own materials the colours and numbers of a shader row.</summary>
    public static void SetupShader(GameObject inpuGO, shaderconfig sc)
    {
        if (!inpuGO.TryGetComponent(out AttachmentBehavior? holder))
        {
            EngineLog.Warning("SetupShader no AttachmentBehavior found");
            return;
        }

        foreach (Renderer? renderer in holder.RendererArray)
        {
            if (renderer.OrNull()?.Material is not { } material)
                continue;

            sc.colors?.ForEach(entry => material.SetColor(entry.hash, entry.color));
            sc.floats?.ForEach(entry => material.SetFloat(entry.hash, entry.value));
        }
    }

    /// <summary>The quality is not used: a piece's effects are the same at every quality.</summary>
    public void SetupSlot(int layer, bool castShadow, bool recvShadow, EffectQuality quality = default)
    {
        EnableRunTimeShadow(castShadow, recvShadow);
        ReadyModel.OrNull()?.SetRendererLayer(layer);
    }

    public void SetMaskLayer(int layer)
    {
        m_RendererLayer = layer;
        ReadyModel.OrNull()?.SetRendererLayer(layer);
    }

    public void SetRendererEnable(bool enable)
    {
        mIsRenderEnable = enable;
        ReadyModel.OrNull()?.SetRendererEnable(enable);
    }

    public void EnableRunTimeShadow(bool cast, bool recv) => ReadyModel.OrNull()?.EnableShadow(cast, recv);

    /// <summary>A piece has no effects that depend on the quality.</summary>
    public void ShowEffect(EffectQuality quality) { }

    /// <summary>Takes the piece's hang nodes back from where they hang; the piece itself stays where it is.</summary>
    public void SetParent(Transform? parent) => attachmentBehavior.OrNull()?.ResetRelationNode();

    private static Vector3? ToVector(List<float>? values) =>
        values is [var x, var y, var z, ..] ? new Vector3(x, y, z) : null;

    private void RefreshRendererProperty()
    {
        if (attachmentConfig is not { } row || transform is not { } model || RendererHolder.OrNull() is not { } holder)
            return;

        if (row.GetShaderName() != "" && CommonConfigModel.GetShader(row.GetShaderName(), true) is { } shader)
            SetupShader(holder.GameObject, shader);
        if (ToVector(row.GetPosition()) is { } position)
            model.LocalPosition = position;
        if (ToVector(row.GetRotation()) is { } angles)
            model.LocalEulerAngles = angles;
        // The row scales the piece as it comes, so a file's own scale stays in what is drawn; a piece made from a
        // recipe comes at a scale of one, for which this is the row's scale as it stands.
        if (ToVector(row.GetScale()) is { } scale && attachmentBehavior.IsAlive())
            model.LocalScale = Vector3.Scale(attachmentBehavior.OwnScale, scale);

        if (row.GetEffects() is not { } effects)
            return;

        attachedEffects = [];
        foreach (strIntData effect in effects)
            AttachEffect(
                effect.ival,
                model.Find(effect.sval).OrNull() ?? holder.FindHangNode(effect.sval).OrNull() ?? model
            );
    }
}
