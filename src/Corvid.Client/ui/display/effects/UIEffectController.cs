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

    /// <summary>How far an effect is brought towards the camera; nothing moves them at present.</summary>
    public float maxZOffset;

    /// <summary>The interface's shaders, by the names of those that they replace.</summary>
    public readonly Dictionary<string, Shader> shaderDic = ReadReplacements();

    /// <summary>
    /// Moves an effect to the interface's layer once its asset arrives. The render-texture image finds its model's
    /// effects through <see cref="UIEffectChecker"/> once they are loaded, and the other figures give their effects the
    /// layer of their bodies themselves, so none of them needs this.
    /// </summary>
    public void DoAction(EffectObject effect) => effect.onAssetLoadFinishAction = CreateAction;

    public void CreateAction(GameObject? effect)
    {
        if (!effect.IsAlive())
            return;

        effect.Transform.LocalPosition = effect.Transform.LocalPosition with { Z = maxZOffset };
        SetEffectLayer(effect, effect.GetOrAddComponent<UIEffectMark>());
    }

    public void SetEffectLayer(GameObject go, UIEffectMark mark)
    {
        // Its own layer is noted before it changes, or a reset would leave it on the interface's layer.
        Dictionary<GameObject, int> layers = [];

        // The parts that a start delay keeps inactive are moved too, or they would show on the scene's layer.
        foreach (Transform node in go.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            layers.TryAdd(node.GameObject, node.GameObject.Layer);
            node.GameObject.Layer = effectLayer;
        }
        mark.SetDefaultLayer(layers);
    }

    /// <summary>
    /// Gives an effect the interface's shaders named in the table. Moving an effect to the interface's layer does not
    /// ask for it, and no preview does either, so an effect keeps its own shaders unless a caller asks for this.
    /// </summary>
    public void ReplayEffectShader(GameObject go, UIEffectMark mark)
    {
        Dictionary<Material, Shader?> shaders = [];
        foreach (
            Material material in go.GetComponentsInChildren<Renderer>()
                .SelectMany(renderer => renderer.Materials)
                .OfType<Material>()
        )
        {
            if (shaderDic.TryGetValue(material.ShaderName, out Shader? replacement))
            {
                shaders.TryAdd(material, material.Shader);
                material.Shader = replacement;
            }
            else
                EngineLog.Warning($"UI Effect Replay Warning,Want Replay Name:{material.ShaderName}");
        }
        mark.SetDefaultMaterialDic(shaders);
    }

    /// <summary>Has no effect; a mark reads the materials of its own effect.</summary>
    public void ReadRenderMaterial() { }

    /// <summary>
    /// Reads "config/rawdata/uishaderreplayconfig" once; a row whose shader is not found is left out. A game without
    /// the table, or with one that cannot be read, keeps its effects' own shaders: the move to the interface's layer
    /// needs no table, and a failure here would leave the controller unmade for the rest of the process.
    /// </summary>
    private static Dictionary<string, Shader> ReadReplacements()
    {
        Dictionary<string, Shader> replacements = [];
        try
        {
            foreach (uishaderreplayconfig row in uishaderreplayconfig.CreateRawDataIntDictionary().GetData().Values)
            {
                if ((ShaderManager.Find(row.replayKey).OrNull() ?? Shader.Find(row.replayKey)) is { } shader)
                    replacements[row.defaultKey] = shader;
            }
        }
        catch (Exception error) when (error is IOException or InvalidDataException)
        {
            EngineLog.Warning($"Effects in the interface keep their own shaders: {error.Message}");
            replacements.Clear();
        }
        return replacements;
    }
}
