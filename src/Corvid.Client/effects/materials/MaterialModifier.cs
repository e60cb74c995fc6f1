using ActorSystem;
using CorvidEngine.Rendering;
using CustomShaders;
using GameLogic;

namespace GameState.Effect;

/// <summary>Lends the body a shader and drives one of its properties over a time. Its stop gives the shaders back.</summary>
public abstract class MaterialModifier : StateEffectBase
{
    /// <summary>The shader that each recorded material had, index for index with <see cref="_materials"/>.</summary>
    public readonly List<Shader?> m_oldShader = [];

    /// <summary>The own material instances of the body's renderers that it has changed.</summary>
    public readonly List<Material> _materials = [];

    private readonly string _shaderName;
    private readonly ShaderProperty _property;
    private readonly BorrowedMaterials _borrowed;

    /// <summary>Seconds.</summary>
    private float _duration;
    private Shader? _thisShader;
    private Actor? _actor;

    protected MaterialModifier(string shaderName, ShaderProperty property)
    {
        (_shaderName, _property) = (shaderName, property);
        _borrowed = new BorrowedMaterials(_materials, m_oldShader);
    }

    public sealed override string slotID => StateEffectSlotType.eShader;

    public sealed override bool needUpdate => true;

    protected virtual float StartValue => ValueAt(0f);

    /// <summary>The share of the duration after which it ends.</summary>
    protected virtual float EndShare => 1f;

    /// <summary>What it answers once it has run its time.</summary>
    protected virtual StateUpdateFlag EndFlag => StateUpdateFlag.eFinish;

    /// <summary>Whether a shader that is not loaded is an error. Without its shader it changes nothing either way.</summary>
    protected virtual bool NeedsShader => false;

    /// <summary>Whether a recorded material that has been destroyed meanwhile is an error.</summary>
    protected virtual bool ReportsLostMaterials => false;

    public virtual void SetParams(float duration) => _duration = duration;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        (_actor, mTimePass) = (c.actor, 0f);
        if (_duration <= 0f)
            return;

        _thisShader = ShaderManager.Find(_shaderName);
        if (_thisShader is { } shader)
            ForEachBodyPart((self: this, shader), static (part, start) => start.self.DOBegin(part, start.shader));
        else if (NeedsShader)
            ForEachBodyPart(_ => CharacterShaders.ReportMissing(_shaderName));
        _borrowed.SetFloat(_property, StartValue);
    }

    public sealed override StateUpdateFlag OnUpdate()
    {
        if (_borrowed.IsEmpty)
            return StateUpdateFlag.eDeleteSelf;

        mTimePass += Time.Delta;
        float share = mTimePass / _duration;
        if (share > EndShare)
        {
            OnFinished();
            return EndFlag;
        }

        float value = ValueAt(share);
        for (int index = 0; index < _materials.Count; index++)
        {
            if (_materials[index].IsAlive())
            {
                _materials[index].SetFloat(_property, value);
            }
            else if (ReportsLostMaterials)
            {
                // The rest of the body catches up in the next frame.
                EngineLog.Error("material == null");
                _materials.RemoveAt(index);
                m_oldShader.RemoveAt(index);
                break;
            }
        }
        return StateUpdateFlag.eRunning;
    }

    public sealed override void OnStop()
    {
        DOEnd();
        base.OnStop();
    }

    /// <summary>Writes the last value, which a body's own shader may read too, and gives the shaders back now.</summary>
    public virtual void DOEnd()
    {
        if (!_borrowed.IsEmpty)
            _borrowed.SetFloat(_property, ValueAt(1f));
        _borrowed.GiveBack();
        (_thisShader, _actor) = (null, null);
    }

    protected abstract float ValueAt(float share);

    protected virtual void Prepare(Material material, Shader shader) => material.Shader = shader;

    protected virtual void OnRendererMissing(eBodyParts part, int index) { }

    protected virtual void OnFinished() { }

    private void DOBegin(AttachmentBehavior part, Shader shader)
    {
        for (int index = 0; index < part.RendererArray.Length; index++)
        {
            if (!part.RendererArray[index].IsAlive())
            {
                OnRendererMissing(part.BodyPartID, index);
            }
            else if (_borrowed.Borrow(part.RendererArray[index]) is { } material)
            {
                Prepare(material, shader);
                part.AddScriptCreateAsset(material);
            }
        }
    }
}
