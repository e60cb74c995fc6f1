using ActorSystem;
using ConfigData;
using CorvidEngine.Rendering;
using CustomShaders;
using GameLogic;

namespace GameState.Effect;

/// <summary>Draws the body with a row of the shader table while its buff lasts: frozen, petrified, ghostly.</summary>
public sealed class StateEffectShader(shaderconfig config) : StateEffectBase
{
    private readonly BorrowedMaterials _materials = new();

    /// <summary>The row of the shader table; a behaviour-tree task may set it before it starts the kind itself.</summary>
    public shaderconfig mShaderConfig = config;

    public override string slotID => StateEffectSlotType.eShader;

    public override bool supportAlphaModifier => mShaderConfig.supportAlphaModifier;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        if (mShaderConfig.name.Length == 0)
            return;
        if (ShaderManager.Find(mShaderConfig.name) is not { } shader)
        {
            EngineLog.Warning($"unable to find shader {mShaderConfig.name}");
            return;
        }

        ForEachBodyPart((self: this, shader), static (part, start) => start.self.OnShaderStart(part, start.shader));
        mIsApplied = !_materials.IsEmpty;
        if (mIsApplied)
            c.visiblityModule.BuffShader = mShaderConfig;
    }

    public override void OnStop()
    {
        mCreature.visiblityModule.BuffShader = null;
        _materials.GiveBack();
        base.OnStop();
    }

    public void TweenValue(string vname, float fvalue) => _materials.SetFloat(vname, fvalue);

    private void OnShaderStart(AttachmentBehavior part, Shader shader)
    {
        foreach (Renderer? renderer in part.RendererArray)
        {
            if (_materials.Borrow(renderer) is not { } material)
                continue;

            mShaderConfig.colors?.ForEach(color => _materials.Override(material, color.hash, color.color));
            mShaderConfig.floats?.ForEach(number =>
                _materials.Override(material, number.hash, new Vector4(number.value, 0f, 0f, 0f))
            );
            material.Shader = shader;
        }
    }
}
