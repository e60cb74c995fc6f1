using ActorSystem;
using ConfigData;
using CorvidEngine.Rendering;
using CustomShaders;
using GameLogic;

namespace GameState.Effect;

/// <summary>Draws the body with a row of the shader table while its buff lasts: frozen, petrified, ghostly.</summary>
public sealed class StateEffectShader : StateEffectBase
{
    /// <summary>The row of the shader table; a behaviour-tree task may set it before it starts the kind itself.</summary>
    public shaderconfig mShaderConfig;

    /// <summary>The renderers' own materials, with the shader that each had and the slot that it belongs to.</summary>
    public readonly List<Material> mOriginalMaterials = [];
    public readonly List<Shader?> mOriginalShaders = [];
    public readonly List<AttachmentSlot> mSlotList = [];

    private readonly BorrowedMaterials _borrowed;
    private Shader? _shader;

    public StateEffectShader(shaderconfig config)
    {
        mShaderConfig = config;
        _borrowed = new BorrowedMaterials(mOriginalMaterials, mOriginalShaders);
    }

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

        _shader = shader;
        ForEachBodySlot(this, static (slot, self) => self.OnShaderStart(slot));
        mIsApplied = !_borrowed.IsEmpty;
        if (mIsApplied)
            c.visiblityModule.BuffShader = mShaderConfig;
    }

    public override void OnStop()
    {
        mCreature.visiblityModule.BuffShader = null;
        _borrowed.GiveBack();
        mSlotList.Clear();
        _shader = null;
        base.OnStop();
    }

    public void TweenValue(string vname, float fvalue) => _borrowed.SetFloat(vname, fvalue);

    /// <summary>Gives the row's shader and values to the own materials of one slot of the body.</summary>
    public void OnShaderStart(AttachmentSlot slot)
    {
        if (slot.attachmentBehavior.OrNull() is not { } part || _shader is not { } shader)
            return;

        foreach (Renderer? renderer in part.RendererArray)
        {
            if (_borrowed.Borrow(renderer) is not { } material)
                continue;

            mSlotList.Add(slot);
            mShaderConfig.colors?.ForEach(color => _borrowed.Override(material, color.hash, color.color));
            mShaderConfig.floats?.ForEach(number =>
                _borrowed.Override(material, number.hash, new Vector4(number.value, 0f, 0f, 0f))
            );
            material.Shader = shader;
            part.AddScriptCreateAsset(material);
        }
    }
}
