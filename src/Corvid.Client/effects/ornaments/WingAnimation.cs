using ActorAnimator;
using CorvidEngine.Rendering;
using CustomShaders;
using GameState.Effect;

/// <summary>Sits on a wing's model, and fades it in, shows it, fades it out and hides it by turns.</summary>
public sealed class WingAnimation : Behaviour
{
    private const int EnterAnimation = 10000;
    private const int IdleAnimation = 10001;

    // In seconds.
    private float appearTime;
    private float showTime;
    private float disappearTime;
    private float hideTime;

    private readonly List<MaterialColorInfo> materialInfos = [];
    private ActorAnimControl? animCtrl;
    private float now;
    private bool isEnter;
    private bool loopAnimation;

    public enum eWingState
    {
        NONE,
        APPEAR,
        SHOW,
        DISAPPEAR,
        HIDE,
    }

    public eWingState wingState { get; private set; }

    /// <summary>Readies a new cycle, which waits for <see cref="Play"/>.</summary>
    public void Init(int appearTimeMs, int showTimeMs, int disappearTimeMs, int hideTimeMs)
    {
        // A wing that ran before may be half faded or hidden, and that must not pass for its own colour.
        Blend(1f);
        if (wingState == eWingState.HIDE)
            OnWingShow();

        InitMaterialInfo();
        animCtrl = GetComponentInChildren<ActorAnimControl>();
        Enabled = false;
        isEnter = false;
        // The time reached so far is kept, so a long leftover ends the next fade-in at once.
        wingState = eWingState.APPEAR;
        appearTime = appearTimeMs * 0.001f;
        showTime = showTimeMs * 0.001f;
        disappearTime = disappearTimeMs * 0.001f;
        hideTime = hideTimeMs * 0.001f;
    }

    /// <summary>Without a loop the wing fades in and stays.</summary>
    public void Play(bool loop) => (Enabled, loopAnimation) = (true, loop);

    public void SetEnable(bool value) => Enabled = value;

    /// <summary>Adds the materials at and below an object, such as the wing's effect, to those that fade.</summary>
    public void UpdateMaterialInfo(GameObject obj)
    {
        foreach (Renderer renderer in obj.GetComponentsInChildren<Renderer>())
        {
            foreach (Material? material in renderer.Materials)
            {
                if (material.IsAlive() && GenMaterialInfos(material) is { } info)
                    materialInfos.Add(info);
            }
        }
    }

    public void OnWingEnter() => Animate(EnterAnimation);

    public void DoWingIdle() => Animate(IdleAnimation);

    public void OnWingShow() => SetRenderers(enabled: true);

    public void OnWingHide() => SetRenderers(enabled: false);

    protected override void OnFrame()
    {
        now += Time.Delta;
        switch (wingState)
        {
            case eWingState.APPEAR:
                Appear();
                break;
            case eWingState.SHOW when now > showTime:
                Enter(eWingState.DISAPPEAR);
                Blend(1f);
                break;
            case eWingState.DISAPPEAR when now > disappearTime:
                Enter(eWingState.HIDE);
                OnWingHide();
                break;
            case eWingState.DISAPPEAR:
                Blend(1f - (disappearTime > 0f ? now / disappearTime : 1f));
                break;
            case eWingState.HIDE when now > hideTime:
                Enter(eWingState.APPEAR);
                OnWingShow();
                Blend(0f);
                break;
        }
    }

    private static MaterialColorInfo? GenMaterialInfos(Material material)
    {
        if (TintProperty.Of(material) is not { } nameId)
            return null;

        Color found = material.GetColor(nameId);
        return new MaterialColorInfo(material, nameId, found with { A = 0f }, found);
    }

    private void InitMaterialInfo()
    {
        materialInfos.Clear();
        UpdateMaterialInfo(GameObject);
    }

    private void Appear()
    {
        if (!isEnter)
        {
            isEnter = true;
            OnWingEnter();
        }
        // The frame that passes the appear time shows the wing whole, so that it is not left part faded.
        Blend(appearTime > 0f && now < appearTime ? now / appearTime : 1f);
        if (loopAnimation && now > appearTime)
            Enter(eWingState.SHOW);
    }

    private void Enter(eWingState state) => (wingState, now, isEnter) = (state, 0f, false);

    private void Animate(int animation) =>
        animCtrl.OrNull()?.SetAnimationState(animation, bLeaveState: true, speed: 1f, forceChange: true);

    private void Blend(float t)
    {
        foreach (MaterialColorInfo info in materialInfos)
            info.Blend(t);
    }

    private void SetRenderers(bool enabled)
    {
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>())
            renderer.Enabled = enabled;
    }
}
