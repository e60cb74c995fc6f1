using ConfigData;
using CorvidCommon;
using CorvidEngine.Rendering;
using CustomShaders;
using GameEffects;

namespace ActorSystem;

/// <summary>Fits effects for previews in the interface: their layer and, on request, their shaders.</summary>
public sealed class UIEffectController : Singleton<UIEffectController>
{
    public const int effectLayer = SceneDefault.LAYER_3DGUI;

    /// <summary>The interface's shaders, by the names of those that they replace.</summary>
    private Dictionary<string, Shader> Replacements => field ??= ReadReplacements();

    public void DoAction(EffectObject effect) => effect.onAssetLoadFinishAction = CreateAction;

    public void CreateAction(GameObject? effect)
    {
        if (!effect.IsAlive())
            return;

        effect.Transform.LocalPosition = effect.Transform.LocalPosition with { Z = 0f };
        SetEffectLayer(effect, effect.GetOrAddComponent<UIEffectMark>());
    }

    public void SetEffectLayer(GameObject go, UIEffectMark mark)
    {
        mark.RememberLayers();

        // The parts that a start delay keeps inactive are moved too.
        foreach (Transform node in go.GetComponentsInChildren<Transform>(includeInactive: true))
            node.GameObject.Layer = effectLayer;
    }

    public void ReplayEffectShader(GameObject go, UIEffectMark mark)
    {
        foreach (
            Material material in go.GetComponentsInChildren<Renderer>()
                .SelectMany(renderer => renderer.Materials)
                .OfType<Material>()
        )
        {
            if (Replacements.TryGetValue(material.ShaderName, out Shader? replacement))
            {
                mark.RememberShader(material);
                material.Shader = replacement;
            }
            else
                EngineLog.Warning($"UI Effect Replay Warning,Want Replay Name:{material.ShaderName}");
        }
    }

    private static Dictionary<string, Shader> ReadReplacements()
    {
        Dictionary<string, Shader> replacements = [];
        foreach (uishaderreplayconfig row in uishaderreplayconfig.CreateRawDataIntDictionary().GetData().Values)
        {
            if ((ShaderManager.Find(row.replayKey).OrNull() ?? Shader.Find(row.replayKey)) is { } shader)
                replacements[row.defaultKey] = shader;
        }
        return replacements;
    }
}
