using ActorSystem;
using GameState.Command;

namespace GameLogic;

// Showing, hiding and culling. Culling locks the visible switch, so that nothing else shows a culled creature.
public partial class Creature
{
    private const float FadeInTime = 0.5f;
    private const float FadeOutTime = 0.75f;

    private bool mIsCulled;
    private bool _isHiddenByCull;
    private bool _cullTookShadow;
    private bool _cullTookPlate;
    private bool _cullKeepsShadow;

    // A plate asked for while culling hides the creature is made when it is shown, so that a crowd beyond what the
    // rules show takes no plates.
    private bool _isPlateHeldBack;

    // The delayed hide waits as a delayed call rather than a routine, and its action is made once: culling fades out
    // every monster that a crowd pushes out. While it waits, its action is m_cullCoroutine; otherwise that is null.
    private Action? _hideAfterFade;
    private Action? m_cullCoroutine;
    private bool _delayedCullValue;
    private int _delayedCullStarts;
    private List<int>? m_invisbleOutfit;

    public override bool IsVisible
    {
        get => mVisiblityModule?.GetVisible() ?? true;
        set => SetVisible(value, withShadow: true, withHUD: true, deselect: true);
    }

    /// <summary>Setting it shows or hides at once, unless a fade-out is under way.</summary>
    public bool IsCulled
    {
        get => mIsCulled;
        set
        {
            if (TryMarkCulled(value, blockByLastCull: true))
                DOSetUnCull(!value);
        }
    }

    /// <summary>The blob shadow itself, whatever the visibility module's switch says.</summary>
    public bool IsShadowNodeVisible
    {
        get => mShadowNode.IsAlive() && mShadowNode.GameObject.ActiveSelf;
        set => mShadowNode.OrNull()?.GameObject.SetActive(value);
    }

    public void SetVisible(bool value, bool withShadow, bool withHUD, bool deselect)
    {
        bool wasVisible = IsVisible;
        visiblityModule.SetVisible(value);
        ShowShadowAndPlate(value, withShadow, withHUD);
        OnVisibleSwitched(wasVisible, deselect);
    }

    /// <summary>Hides only the drawing: it still counts as visible, and its buff visuals go on.</summary>
    public void SetRendererEnable(bool value, bool withShadow, bool withHUD, bool deselect)
    {
        visiblityModule.SetRendererEnable(value);
        ShowShadowAndPlate(value, withShadow, withHUD);
        if (!value && deselect)
            DeselectFromPlayerTarget();
    }

    public bool GetRendererEnable() => visiblityModule.GetRendererEnable();

    public void SetShadowVisible(bool isVisible) => visiblityModule.SetShadowEnable(isVisible);

    /// <summary>Whether touches and rays find it.</summary>
    public void SetSelectable(bool value) => mCharacterController.OrNull()?.Enabled = value;

    public virtual void SetStealth(bool flag, bool isSelf) =>
        SetVisible(!flag, withShadow: true, withHUD: true, deselect: true);

    public virtual void OnStealthChange(bool newValue, bool oldValue) => IsStealth = newValue;

    /// <summary>Catches up with what happened while it was hidden.</summary>
    public void OnVisible(bool wasVisible)
    {
        if (wasVisible || !hasActor)
            return;

        actor.FlushLoadQueue();
        if (actor.IsBodyReady())
            RebuildEffectState(replace: true);
        if (IsMoving)
            Command.RunWalkAnimator(this);
        if (IsMounting())
            actor.Mount(mMountID, false);
    }

    public void OnInVisible(bool deselect)
    {
        if (deselect)
            DeselectFromPlayerTarget();
        StopAllBufferEffect();
        if (IsMounting())
            actor.OrNull()?.UnMount(true);
    }

    public void DeselectFromPlayerTarget()
    {
        StopBeingPlayerTarget();
        if (LocalPlayer is { } player && player.GetPreferredTarget() == this)
            player.SetPreferredTarget(null);
    }

    /// <param name="blockByLastCull">Ignores the call while a fade-out is under way.</param>
    /// <param name="keepsShadow">Leaves the blob shadow on the ground while the body is hidden.</param>
    public void SetCull(bool value, bool blockByLastCull, bool isImmediate, bool keepsShadow = false)
    {
        if (!TryMarkCulled(value, blockByLastCull))
            return;
        _cullKeepsShadow = value && keepsShadow;
        SetUnCull(!value, isImmediate);
    }

    public bool SetUnCull(bool value, bool isImmediate)
    {
        StopDelayedHide();
        if (value)
        {
            DOSetUnCull(true);
            stateEffect.EnableFadeIn(FadeInTime, true);
        }
        else if (isImmediate)
        {
            DOSetUnCull(false);
        }
        else
        {
            stateEffect.EnableFadeOut(FadeOutTime, true);
            if (GameObject.ActiveInHierarchy)
                DelaySetUnCull(FadeOutTime, false);
        }
        return true;
    }

    public void DOSetUnCull(bool value)
    {
        bool wasVisible = IsVisible;
        visiblityModule.SetVisible(value, lockval: !value);
        _isHiddenByCull = !value;
        MatchCull();
        if (value && _isPlateHeldBack)
        {
            _isPlateHeldBack = false;
            SetupHUDDisplay(fadeout: false);
        }
        OnVisibleSwitched(wasVisible, deselect: false);
    }

    /// <summary>
    /// Whether its plate can wait until culling shows it: true for kinds whose plate its display rules make again, and
    /// whose plate nothing else writes to while it is hidden.
    /// </summary>
    protected virtual bool MakesPlateWhenShown => false;

    /// <summary>Shows the name plate; while culling hides the body, the plate comes back with it instead.</summary>
    protected void ShowPlate()
    {
        if (_isHiddenByCull)
            _cullTookPlate = true;
        else
            SetHUDVisible(true);
    }

    /// <summary>A shadow that comes with a body loaded while culled stays hidden with it.</summary>
    public override void SetupShadow()
    {
        base.SetupShadow();
        MatchCull();
    }

    public void ResetCulled()
    {
        mIsCulled = _isHiddenByCull = _cullTookShadow = _cullTookPlate = _cullKeepsShadow = _isPlateHeldBack = false;
        StopDelayedHide();
    }

    /// <summary>Takes body parts and ornaments off, and keeps them off while they are listed.</summary>
    public void SetOutfitInVisible(List<int>? input, bool refresh)
    {
        m_invisbleOutfit = input;
        foreach (int entry in input ?? [])
        {
            if (entry >= 0)
                RemoveBodyPart((eBodyParts)entry);
            else if (entry == (int)eOutfitParts.RUNE)
                runeModule.ClearRune();
            else if (entry == (int)eOutfitParts.HALO)
                haloModule.ClearHalo();
        }
        SetFlowEnabled(IsOutfitVisible((int)eOutfitParts.FABAO));
        if (refresh)
            RefreshVisible();
    }

    public bool IsOutfitVisible(int index) => m_invisbleOutfit?.Contains(index) != true;

    public virtual void SetFlowEnabled(bool flag) { }

    /// <summary>Puts back the parts that are no longer hidden.</summary>
    public virtual void RefreshVisible() { }

    public void ReplaceShader(string? shaderID) => visiblityModule.ReplaceShader(shaderID);

    private void ShowShadowAndPlate(bool value, bool withShadow, bool withHUD)
    {
        if (withShadow)
            visiblityModule.SetShadowEnable(value);
        if (withHUD)
            visiblityModule.SetHUDEnable(value);
    }

    private void OnVisibleSwitched(bool wasVisible, bool deselect)
    {
        if (IsVisible)
            OnVisible(wasVisible);
        else
            OnInVisible(deselect);
    }

    private void StopBeingPlayerTarget()
    {
        if (LocalPlayer is { } player && player.CurrentTarget == this)
            player.SetCurrentTarget(null, true);
    }

    private bool TryMarkCulled(bool value, bool blockByLastCull)
    {
        if (mIsCulled == value || IsStealth || (blockByLastCull && m_cullCoroutine is not null))
            return false;

        mIsCulled = value;
        return true;
    }

    // The blob shadow and the name plate are not part of the body, and would stay over nobody. Only what culling took
    // comes back with the body: a shadow or plate that death had taken stays away.
    private void MatchCull()
    {
        HUDComponent? plate = GetHudNode();
        if (_isHiddenByCull)
        {
            if (IsShadowNodeVisible && !_cullKeepsShadow)
                (IsShadowNodeVisible, _cullTookShadow) = (false, true);
            if (plate.IsAlive() && plate.IsShown)
            {
                plate.SetVisible(false);
                _cullTookPlate = true;
            }
            return;
        }

        if (_cullTookShadow)
            (IsShadowNodeVisible, _cullTookShadow) = (true, false);
        if (_cullTookPlate)
        {
            plate.OrNull()?.SetVisible(true);
            _cullTookPlate = false;
        }
    }

    /// <summary>Waits <paramref name="waitTime"/> seconds, then shows or hides; culling runs it with 0.75 s and false.</summary>
    private void DelaySetUnCull(float waitTime, bool value)
    {
        _delayedCullValue = value;
        _delayedCullStarts++;
        m_cullCoroutine = _hideAfterFade ??= EndDelayedCull;
        CallAfter(waitTime, m_cullCoroutine);
    }

    private void EndDelayedCull()
    {
        int started = _delayedCullStarts;
        DOSetUnCull(_delayedCullValue);
        // Showing or hiding may have started another wait, which is not this one to forget.
        if (_delayedCullStarts == started)
            m_cullCoroutine = null;
    }

    // Like a routine's, the wait ends when the creature is switched off.
    private void StopDelayedHide()
    {
        if (m_cullCoroutine is not null)
            CancelCalls(m_cullCoroutine);
        m_cullCoroutine = null;
    }
}
