using CorvidCommon;
using CorvidEngine.UI;
using Loaders;

namespace CSGUI;

/// <summary>Loads a sprite animation by name, holds it, and shows it on an image. Its kinds play it.</summary>
public abstract class SpriteAnimationPlayerBase : AssetRefLoaderGenericMono<SpriteAnimation>
{
    /// <summary>The frame index while nothing plays, or an animation is on its way.</summary>
    public const int ANIMATION_NONE = -1;

    /// <summary>The frame index after a stop, which makes a load that is under way count for nothing.</summary>
    public const int ANIMATION_STOP = -255;

    /// <summary>How many unknown names are remembered, so that each is logged once; past it, no more are logged.</summary>
    public const int MostUnknownNames = 256;

    // Names come from other players' chat lines, which are drawn again and again, so each is logged only once a run.
    private static readonly OnceLog UnknownNames = new(MostUnknownNames, "unknown sprite animations");

    /// <summary>A setting; nothing here reads it.</summary>
    public List<Vector2>? m_NativeSizeCache;
    public bool IsSetNative;

    /// <summary>A setting that scripts can reach; nothing here reads it.</summary>
    public bool PlayWhenEnable;

    /// <summary>Played from the player's creation on.</summary>
    public SpriteAnimation? CurrentFrames;

    /// <summary>The frame shown, or <see cref="ANIMATION_NONE"/> or <see cref="ANIMATION_STOP"/>.</summary>
    public int m_CurrentFrameIndex = ANIMATION_NONE;

    /// <summary>The seconds for which the current frame has been shown.</summary>
    public float FrameTimePassed;

    /// <summary>The number of the animation that was asked for last.</summary>
    public int animationID = -1;

    /// <summary>The player's own rectangle, kept at creation: frames set its pivot, and scripts move it.</summary>
    public RectTransform? m_VisualizeRectTransform;

    /// <summary>Raised at the end of each pass.</summary>
    public Signal CompleteCallback = new();
    public bool isOverridePivot;

    /// <summary>The package and the name of a load asked for before the first frame, or empty.</summary>
    public string[] animationLoad = [];
    public bool resetToFirstFrameOnEnable = true;
    private bool _hasStarted;
    public SpriteAnimationColorVarientConfig? m_SpriteAnimationColorVarientConfig;

    [Stored]
    private Image? _visualize;

    /// <summary>The image on the player's own object unless given.</summary>
    public Image visualize
    {
        get => _visualize.OrNull() ?? (_visualize = this.Require<Image>());
        set => _visualize = value;
    }

    public SpriteAnimation? currentFrames { get; private set; }

    public void Load(string animation)
    {
        if (
            m_SpriteAnimationColorVarientConfig.OrNull()?.spriteAnimationData.GetValueOrDefault(animation) is
            { } variant
        )
            (animation, visualize.Color) = (variant.sourceAnimationName, variant.color);

        if (SpriteConfig.Instance().LookupSpriteAnimation(animation) is { } entry)
            Load(entry.assetbundlename, animation);
        else
            UnknownNames.Write(LogKind.Error, "Can't find SpriteAnimation Config: " + animation);
    }

    /// <summary>Before the player's first frame, the request waits for that frame.</summary>
    public void Load(string assetbundlename, string animationName)
    {
        (visualize.Enabled, m_CurrentFrameIndex) = (false, ANIMATION_NONE);
        if (_hasStarted)
            LoadAsset(assetbundlename, animationName, OnAssetLoaded, syncLoad: true, cacheGroup: 0);
        else
            (animationLoad, Enabled) = ([assetbundlename, animationName], true);
    }

    /// <summary>Plays an animation that the caller holds, in place of any that was loaded or asked for.</summary>
    public void PlayAnimation(SpriteAnimation spriteAnin)
    {
        OnDespawn();
        OnRespawn();
        animationLoad = [];
        PlayAnimation_Impl(spriteAnin);
    }

    public void SetSpriteAnimation(SpriteAnimation spriteAnimation)
    {
        (currentFrames, m_CurrentFrameIndex, FrameTimePassed) = (spriteAnimation, 0, 0f);
        Enabled = visualize.Enabled = true;
    }

    public void StopAnimation() =>
        (m_CurrentFrameIndex, visualize.Enabled, visualize.OverrideSprite) = (ANIMATION_STOP, false, null);

    /// <summary>Stops the animation and forgets it, though its asset stays held.</summary>
    public void DisableVisible()
    {
        StopAnimation();
        currentFrames = null;
        // The loader's own disable step: it counts as inactive, though the component stays enabled.
        base.OnDisable();
    }

    public void SetFirstFrame()
    {
        if (currentFrames.OrNull()?.spriteFrames is [var first, ..])
            visualize.OverrideSprite = first.sprite;
    }

    public void SetAnimationId(int id) => animationID = id;

    public bool CheckWantToLoad(int animationId) => animationId != animationID || !currentFrames.IsAlive();

    public void ReplayAnimation()
    {
        if (currentFrames.IsAlive())
            PlayAnimation_Internal(currentFrames);
    }

    /// <summary>Scripts may call it, but the asset is held until another replaces it or the player is destroyed.</summary>
    public void UnLoadAnimationAsset() { }

    public void SetSpriteAnimationColor(Color color) => visualize.Color = color;

    public void SetVisualizeLocalPosition(Vector3 pos) => VisualizeRectangle.LocalPosition = pos;

    /// <summary>The rectangle kept at creation, or the image's own on an object that has none.</summary>
    protected RectTransform VisualizeRectangle => m_VisualizeRectTransform.OrNull() ?? visualize.RectTransform;

    /// <summary>Makes an animation current and shows its beginning.</summary>
    protected abstract void PlayAnimation_Impl(SpriteAnimation animation);

    /// <summary>Plays the current animation again.</summary>
    protected virtual void PlayAnimation_Internal(SpriteAnimation animation)
    {
        if (resetToFirstFrameOnEnable)
            (m_CurrentFrameIndex, FrameTimePassed) = (0, 0f);
        Enabled = visualize.Enabled = true;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        m_VisualizeRectTransform = Transform as RectTransform;

        // Whatever was asked for while the object was inactive comes before the template's choice.
        if (CurrentFrames.IsAlive() && currentFrames is null && animationLoad.Length == 0)
            SetSpriteAnimation(CurrentFrames);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ReplayAnimation();
    }

    protected override void OnFirstFrame() => InitAnimationState();

    /// <summary>The first frame: issues the load that waited for it, or readies what is current.</summary>
    protected virtual void InitAnimationState()
    {
        _hasStarted = true;
        if (animationLoad is [var package, var name])
        {
            if (m_CurrentFrameIndex != ANIMATION_STOP)
                Load(package, name);
        }
        else
            StartWithoutLoad();
        animationLoad = [];
    }

    protected virtual void StartWithoutLoad() { }

    private void OnAssetLoaded(object?[]? args, SpriteAnimation animation)
    {
        if (m_CurrentFrameIndex == ANIMATION_STOP)
            return;

        PlayAnimation_Impl(animation);
        if (IsSetNative)
            visualize.SetNativeSize();
    }
}
