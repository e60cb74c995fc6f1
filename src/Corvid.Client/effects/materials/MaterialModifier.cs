using ActorSystem;
using CorvidEngine.Rendering;
using CustomShaders;
using GameLogic;

namespace GameState.Effect;

/// <summary>Lends the body a shader and drives one of its properties over a time. Its stop gives the shaders back.</summary>
public abstract class MaterialModifier(string shaderName, ShaderProperty property) : StateEffectBase
{
    private readonly BorrowedMaterials _materials = new();
    private float _duration;
    private Shader? _thisShader;

    public sealed override string slotID => StateEffectSlotType.eShader;

    public sealed override bool needUpdate => true;

    protected virtual float StartValue => ValueAt(0f);

    /// <summary>The share of the duration after which it ends.</summary>
    protected virtual float EndShare => 1f;

    /// <summary>Whether a shader that is not loaded is an error. Without its shader it changes nothing either way.</summary>
    protected virtual bool NeedsShader => false;

    /// <summary>Whether a recorded material that has been destroyed meanwhile is an error.</summary>
    protected virtual bool ReportsLostMaterials => false;

    public void SetParams(float duration) => _duration = duration;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        mTimePass = 0f;
        if (_duration <= 0f)
            return;

        _thisShader = ShaderManager.Find(shaderName);
        if (_thisShader is { } shader)
            ForEachBodyPart((self: this, shader), static (part, start) => start.self.DOBegin(part, start.shader));
        else if (NeedsShader)
            ForEachBodyPart(_ => CharacterShaders.ReportMissing(shaderName));
        _materials.SetFloat(property, StartValue);
    }

    public sealed override StateUpdateFlag OnUpdate()
    {
        if (_materials.IsEmpty)
            return StateUpdateFlag.eDeleteSelf;

        if (ReportsLostMaterials)
        {
            for (int lost = _materials.DropLost(); lost > 0; lost--)
                EngineLog.Error("material == null");
        }

        mTimePass += Time.Delta;
        float share = mTimePass / _duration;
        if (share <= EndShare)
        {
            _materials.SetFloat(property, ValueAt(share));
            return StateUpdateFlag.eRunning;
        }

        OnFinished();
        return StateUpdateFlag.eFinish;
    }

    public sealed override void OnStop()
    {
        _materials.GiveBack();
        base.OnStop();
    }

    protected abstract float ValueAt(float share);

    protected virtual void Prepare(Material material, Shader shader) => material.Shader = shader;

    protected virtual void OnRendererMissing(eBodyParts part, int index) { }

    protected virtual void OnFinished() { }

    /// <summary>Writes the last value, which a body's own shader may read too, and gives the shaders back now.</summary>
    protected void DOEnd()
    {
        _materials.SetFloat(property, ValueAt(1f));
        _materials.GiveBack();
        _thisShader = null;
    }

    private void DOBegin(AttachmentBehavior part, Shader shader)
    {
        for (int index = 0; index < part.RendererArray.Length; index++)
        {
            if (!part.RendererArray[index].IsAlive())
                OnRendererMissing(part.BodyPartID, index);
            else if (_materials.Borrow(part.RendererArray[index]) is { } material)
                Prepare(material, shader);
        }
    }
}
