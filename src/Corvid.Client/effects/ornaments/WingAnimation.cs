using ActorAnimator;
using CorvidEngine.Rendering;
using CustomShaders;
using GameState.Effect;

/// <summary>Sits on a wing's model, and fades it in, shows it, fades it out and hides it by turns.</summary>
public sealed class WingAnimation : Behaviour
{
    private const int EnterAnimation = 10000;
    private const int IdleAnimation = 10001;

    private readonly List<MaterialColorInfo> _colors = [];
    private (float Appear, float Show, float Disappear, float Hide) _seconds;
    private ActorAnimControl? _animControl;
    private float _now;
    private bool _hasEntered;
    private bool _loops;

    public FadeState wingState { get; private set; }

    /// <summary>Readies a new cycle, which waits for <see cref="Play"/>.</summary>
    public void Init(int appearTimeMs, int showTimeMs, int disappearTimeMs, int hideTimeMs)
    {
        // A wing that ran before may be half faded, and that must not pass for its own colour.
        Show(1f);
        if (wingState == FadeState.HIDE)
            OnWingShow();

        _colors.Clear();
        UpdateMaterialInfo(GameObject);
        _animControl = GetComponentInChildren<ActorAnimControl>();
        _seconds = (appearTimeMs * 0.001f, showTimeMs * 0.001f, disappearTimeMs * 0.001f, hideTimeMs * 0.001f);
        Enabled = false;
        Enter(FadeState.APPEAR);
    }

    /// <summary>Without a loop the wing fades in and stays.</summary>
    public void Play(bool loop) => (Enabled, _loops) = (true, loop);

    public void SetEnable(bool value) => Enabled = value;

    /// <summary>Adds the materials at and below an object, such as the wing's effect, to those that fade.</summary>
    public void UpdateMaterialInfo(GameObject obj)
    {
        foreach (
            Material? material in obj.GetComponentsInChildren<Renderer>().SelectMany(renderer => renderer.Materials)
        )
        {
            if (material.IsAlive() && TintProperty.Of(material) is { } tint)
                _colors.Add(new MaterialColorInfo(material, tint));
        }
    }

    public void OnWingEnter() => Animate(EnterAnimation);

    public void DoWingIdle() => Animate(IdleAnimation);

    public void OnWingShow() => SetRenderers(enabled: true);

    public void OnWingHide() => SetRenderers(enabled: false);

    protected override void OnFrame()
    {
        _now += Time.Delta;
        switch (wingState)
        {
            case FadeState.APPEAR:
                Appear();
                break;
            case FadeState.SHOW when _now > _seconds.Show:
                Enter(FadeState.DISAPPEAR);
                break;
            case FadeState.DISAPPEAR when _now > _seconds.Disappear:
                Enter(FadeState.HIDE);
                OnWingHide();
                break;
            case FadeState.DISAPPEAR:
                Show(1f - Maths.InverseLerp(0f, _seconds.Disappear, _now));
                break;
            case FadeState.HIDE when _now > _seconds.Hide:
                Enter(FadeState.APPEAR);
                OnWingShow();
                Show(0f);
                break;
        }
    }

    private void Appear()
    {
        if (!_hasEntered)
        {
            _hasEntered = true;
            OnWingEnter();
        }
        Show(_now < _seconds.Appear ? _now / _seconds.Appear : 1f);
        if (_loops && _now > _seconds.Appear)
            Enter(FadeState.SHOW);
    }

    private void Enter(FadeState state) => (wingState, _now, _hasEntered) = (state, 0f, false);

    private void Animate(int animation) =>
        _animControl.OrNull()?.SetAnimationState(animation, bLeaveState: true, speed: 1f, forceChange: true);

    private void Show(float share)
    {
        foreach (MaterialColorInfo color in _colors)
            color.Show(share);
    }

    private void SetRenderers(bool enabled)
    {
        foreach (Renderer renderer in GetComponentsInChildren<Renderer>())
            renderer.Enabled = enabled;
    }
}
