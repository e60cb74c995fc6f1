/*
 * Keeps the wanted state of a creature's visibility, renderers, shadow and HUD, and passes each
 * change on to the model root, actor or creature. Setters compare with the stored flag first, so a
 * repeated value costs nothing. Separately, it remembers a shader row and writes it into the
 * materials of the body parts; after a new body is loaded, ReplaceShader without arguments has to
 * be called to write it again. OnRecycle lifts the locks before the creature is reused.
 */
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
public class VisiblityModule(Creature creature) : IEntityModule
{
    public readonly Creature mCreature = creature;

    public bool mIsRuntimeVisible = true;
    public bool mIsRuntimeRendererEnable = true;
    public bool mIsRuntimeHUDEnable = true;
    public bool mIsRuntimeShadowEnable = true;

    // While a lock is set, the setter without a lock leaves its switch alone.
    public bool mVisibleLock;
    public bool mRendererLock;
    public bool mHUDLock;
    public bool mShadowLock;

    /// <summary>Whether fades may change the body's alpha.</summary>
    public bool SupportAlphaModifier = true;

    private shaderconfig? _buffShader;

    /// <summary>It is kept across changes of body.</summary>
    public shaderconfig? RuntimeShader;

    /// <summary>The row that a buff draws the body with for now. Its state effect applies it.</summary>
    public shaderconfig? BuffShader
    {
        get => _buffShader;
        set
        {
            // Only alpha support is worked out again here; no material is touched.
            _buffShader = value;
            TakeAlphaSupport();
        }
    }

    public bool GetVisible() => mIsRuntimeVisible;

    public bool GetRendererEnable() => mIsRuntimeRendererEnable;

    public bool GetShadowEnable() => mIsRuntimeShadowEnable;

    public bool GetHUDEnable() => mIsRuntimeHUDEnable;

    public virtual void SetVisible(bool value)
    {
        if (value == mIsRuntimeVisible || mVisibleLock)
            return;
        ApplyVisible(value);
    }

    /// <summary>
    /// Obeys no earlier lock and sets the new one even if the value stays the same. For example,
    /// SetVisible(false, true) hides and locks, SetVisible(true) is then ignored, and
    /// SetVisible(true, false) shows the creature and unlocks it.
    /// </summary>
    public virtual void SetVisible(bool value, bool lockval)
    {
        mVisibleLock = lockval;
        if (value != mIsRuntimeVisible)
            ApplyVisible(value);
    }

    public void SetRendererEnable(bool value)
    {
        if (value != mIsRuntimeRendererEnable && !mRendererLock)
            ApplyRendererEnable(value);
    }

    public void SetRendererEnable(bool value, bool lockval)
    {
        mRendererLock = lockval;
        if (value != mIsRuntimeRendererEnable)
            ApplyRendererEnable(value);
    }

    public void SetShadowEnable(bool value)
    {
        if (value != mIsRuntimeShadowEnable && !mShadowLock)
            ApplyShadowEnable(value);
    }

    public void SetShadowEnable(bool value, bool lockval)
    {
        mShadowLock = lockval;
        if (value != mIsRuntimeShadowEnable)
            ApplyShadowEnable(value);
    }

    public void SetHUDEnable(bool value)
    {
        if (value != mIsRuntimeHUDEnable && !mHUDLock)
            ApplyHUDEnable(value);
    }

    public void SetHUDEnable(bool value, bool lockval)
    {
        mHUDLock = lockval;
        if (value != mIsRuntimeHUDEnable)
            ApplyHUDEnable(value);
    }

    /// <summary>Remembers a shader without applying it.</summary>
    public void InitRuntimeShader(shaderconfig? config)
    {
        RuntimeShader = config;
        TakeAlphaSupport();
    }

    /// <summary>An empty id puts the body's own materials back.</summary>
    public void ReplaceShader(string? shaderID)
    {
        if (string.IsNullOrEmpty(shaderID))
        {
            // Forgotten first, so that a later body change does not bring the shader back; a
            // buff's row, if set, still decides alpha support.
            RuntimeShader = null;
            TakeAlphaSupport();
            ForEachBodyPart(part => part.GetComponent<AttachmentPooledAsset>().OrNull()?.Restore());
        }
        else if (CommonConfigModel.GetShader(shaderID, false) is { } config)
        {
            // Stored before the call below, which reads its row from this field.
            RuntimeShader = config;
            TakeAlphaSupport();
            ReplaceShader();
        }
        else
        {
            // An unknown id leaves the previous shader both remembered and applied.
            EngineLog.Warning($"unable to find shader config {shaderID}");
        }
    }

    /// <summary>Applies the remembered shader, as after a change of body.</summary>
    public void ReplaceShader()
    {
        // Without a row, or with one that has no name, the materials stay as they are.
        if (RuntimeShader is not { name.Length: > 0 } config)
            return;

        if (ShaderManager.Find(config.name) is { } shader)
            ForEachBodyPart(part => Apply(shader, config, part));
        else
            EngineLog.Warning($"unable to find shader {config.name}");
    }

    public void OnRecycle()
    {
        // The locks go first, since SetVisible(true) would otherwise return early on a creature
        // that was hidden with a lock.
        mVisibleLock = mRendererLock = mHUDLock = mShadowLock = false;
        SetVisible(true);
        mIsRuntimeRendererEnable = mIsRuntimeHUDEnable = mIsRuntimeShadowEnable = true;
        mCreature.ResetCulled();
    }

    private void ApplyVisible(bool value)
    {
        mIsRuntimeVisible = value;
        mCreature.ModelRoot.GameObject.SetActive(value);
        mCreature.actor.OrNull()?.SetVisible(value);
    }

    private void ApplyRendererEnable(bool value)
    {
        mIsRuntimeRendererEnable = value;
        // Reaches the renderers found under the model root at this moment.
        foreach (Renderer renderer in mCreature.ModelRoot.GetComponentsInChildren<Renderer>())
            renderer.Enabled = value;
    }

    private void ApplyShadowEnable(bool value)
    {
        mIsRuntimeShadowEnable = value;
        mCreature.IsShadowNodeVisible = value;
    }

    private void ApplyHUDEnable(bool value)
    {
        mIsRuntimeHUDEnable = value;
        // The flag is stored even when there is no HUD, so GetHUDEnable still reports the wanted
        // state.
        if (mCreature.HasHUD)
            mCreature.SetHUDVisible(value);
    }

    // A buff's shader speaks for the body while it lasts.
    private void TakeAlphaSupport() =>
        SupportAlphaModifier = (_buffShader ?? RuntimeShader)?.supportAlphaModifier ?? true;

    private static void Apply(Shader shader, shaderconfig config, GameObject part)
    {
        // Inactive children are included, so parts that are hidden now already carry the shader
        // when they are shown.
        foreach (Renderer renderer in part.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            if (renderer.Material is not { } material)
                continue;

            // The shader is swapped before the row's colours and floats are written, so the values
            // are set on the new shader; a missing list is skipped.
            material.Shader = shader;
            config.colors?.ForEach(color => material.SetColor(color.hash, color.color));
            config.floats?.ForEach(number => material.SetFloat(number.hash, number.value));
        }
    }

    /// <summary>
    /// Does nothing without a live actor, and passes over slots whose object is gone, so callers
    /// need not check either.
    /// </summary>
    private void ForEachBodyPart(Action<GameObject> action) =>
        mCreature
            .actor.OrNull()
            ?.FilterAttachment(eRenderBody.eBody, slot =>
            {
                if (slot.gameObject.IsAlive())
                    action(slot.gameObject);
            });
}
