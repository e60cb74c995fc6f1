using ActorSystem;
using ConfigData;
using CorvidEngine.Rendering;
using CustomShaders;
using Framework;
using GameLogic;
using PoolSystem;

namespace EntityModule;

/// <summary>
/// A creature's four visibility switches and the shader that replaces its body's own. A locked switch ignores the setter
/// without a lock.
/// </summary>
public sealed class VisiblityModule(Creature creature) : IEntityModule
{
    private Switch _body;
    private Switch _renderers;
    private Switch _shadow;
    private Switch _plate;

    /// <summary>It is kept across changes of body.</summary>
    public shaderconfig? RuntimeShader { get; private set; }

    /// <summary>The row that a buff draws the body with for now. Its state effect applies it.</summary>
    public shaderconfig? BuffShader { get; set; }

    /// <summary>Whether fades may change the body's alpha.</summary>
    public bool SupportAlphaModifier => (BuffShader ?? RuntimeShader)?.supportAlphaModifier ?? true;

    public bool GetVisible() => !_body.IsOff;

    public bool GetRendererEnable() => !_renderers.IsOff;

    public bool GetShadowEnable() => !_shadow.IsOff;

    public bool GetHUDEnable() => !_plate.IsOff;

    public void SetVisible(bool value, bool? lockval = null)
    {
        if (!_body.Set(value, lockval))
            return;

        creature.ModelRoot.GameObject.SetActive(value);
        creature.actor.OrNull()?.SetVisible(value);
    }

    public void SetRendererEnable(bool value, bool? lockval = null)
    {
        if (!_renderers.Set(value, lockval))
            return;

        foreach (Renderer renderer in creature.ModelRoot.GetComponentsInChildren<Renderer>())
            renderer.Enabled = value;
    }

    public void SetShadowEnable(bool value, bool? lockval = null)
    {
        if (_shadow.Set(value, lockval))
            creature.IsShadowNodeVisible = value;
    }

    public void SetHUDEnable(bool value, bool? lockval = null)
    {
        if (_plate.Set(value, lockval) && creature.HasHUD)
            creature.SetHUDVisible(value);
    }

    /// <summary>Remembers a shader without applying it.</summary>
    public void InitRuntimeShader(shaderconfig? config) => RuntimeShader = config;

    /// <summary>An empty id puts the body's own materials back.</summary>
    public void ReplaceShader(string? shaderID)
    {
        if (string.IsNullOrEmpty(shaderID))
        {
            RuntimeShader = null;
            ForEachBodyPart(part => part.GetComponent<AttachmentPooledAsset>().OrNull()?.Restore());
        }
        else if (CommonConfigModel.GetShader(shaderID, false) is { } config)
        {
            RuntimeShader = config;
            ReplaceShader();
        }
        else
        {
            EngineLog.Warning($"unable to find shader config {shaderID}");
        }
    }

    /// <summary>Applies the remembered shader, as after a change of body.</summary>
    public void ReplaceShader()
    {
        if (RuntimeShader is not { name.Length: > 0 } config)
            return;

        if (ShaderManager.Find(config.name) is { } shader)
            ForEachBodyPart(part => Apply(shader, config, part));
        else
            EngineLog.Warning($"unable to find shader {config.name}");
    }

    public void OnRecycle()
    {
        SetVisible(true, lockval: false);
        _renderers = _shadow = _plate = default;
        creature.ResetCulled();
    }

    private static void Apply(Shader shader, shaderconfig config, GameObject part)
    {
        foreach (Renderer renderer in part.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Material is not { } material)
                continue;

            material.Shader = shader;
            config.colors?.ForEach(color => material.SetColor(color.hash, color.color));
            config.floats?.ForEach(number => material.SetFloat(number.hash, number.value));
        }
    }

    private void ForEachBodyPart(Action<GameObject> action) =>
        creature
            .actor.OrNull()
            ?.FilterAttachment(eRenderBody.eBody, slot =>
            {
                if (slot.gameObject.IsAlive())
                    action(slot.gameObject);
            });

    private struct Switch
    {
        private bool _isLocked;

        public bool IsOff { get; private set; }

        /// <summary>True when the value has changed.</summary>
        public bool Set(bool on, bool? locked)
        {
            bool isRefused = locked is null && _isLocked;
            _isLocked = locked ?? _isLocked;
            if (isRefused || IsOff != on)
                return false;

            IsOff = !on;
            return true;
        }
    }
}
