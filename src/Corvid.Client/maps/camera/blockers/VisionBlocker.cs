namespace Common;

/// <summary>Fades a wall, roof or tree out while it hides the player, and back afterwards. It sits on or above the collider.</summary>
public sealed class VisionBlocker : Behaviour, IVisionBlocker
{
    public GameObject? targetRenderingGameObject;
    public float m_duration = 0.5f;
    public List<RendererRuntimeFloat> m_rendererRuntimePropertyFloat = [];
    public List<RendererRuntimeColor> m_rendererRuntimePropertyColor = [];
    public List<MaterialFadeProerty> m_MaterialFadeProerty = [];

    private RendererRuntimeProperty[] m_rendererRuntimeProperty = [];
    private float m_timePass;
    private bool _hasStarted;

    public enum eState
    {
        None,
        Fadeout,
        Fadein,
    }

    public static event Action<IVisionBlocker>? sOnAwakeVisionBlocker;

    public static event Action<IVisionBlocker>? sOnDestroyVisionBlocker;

    /// <summary>None also while it stays faded out.</summary>
    public eState m_state { get; private set; }

    public void Block(int hittedLayer) => StartFade(eState.Fadeout);

    public void UnBlock() => StartFade(eState.Fadein);

    /// <summary>An authoring hook: the fade entries are set in the scene, so at run time it changes nothing.</summary>
    public void Auto() { }

    /// <summary>An authoring hook over all blockers of the scene; at run time it only lists them.</summary>
    public static List<VisionBlocker> AutoAll() => GameObject.FindAllOfType<VisionBlocker>(includeInactive: true);

    /// <summary>Takes its name and place from the object that it stands for.</summary>
    public void SnapPosition()
    {
        if (targetRenderingGameObject.IsAlive())
            (GameObject.Name, Transform.Position) = (
                targetRenderingGameObject.Name + "@VISION_BLOCK",
                targetRenderingGameObject.Transform.Position
            );
    }

    protected override void OnCreated()
    {
        RendererRuntimeProperty?[] stored =
        [
            .. m_rendererRuntimePropertyFloat,
            .. m_rendererRuntimePropertyColor,
            .. m_MaterialFadeProerty,
        ];
        m_rendererRuntimeProperty =
        [
            .. stored.OfType<RendererRuntimeProperty>().Where(property => property.DOIntialize()),
        ];
    }

    protected override void OnFirstFrame()
    {
        _hasStarted = true;
        sOnAwakeVisionBlocker?.Invoke(this);
    }

    protected override void OnFrame()
    {
        if (m_state == eState.None)
            return;

        bool isOver = m_timePass > m_duration;
        foreach (RendererRuntimeProperty property in m_rendererRuntimeProperty)
        {
            if (!isOver)
                property.ChangeValue(m_duration > 0f ? m_timePass / m_duration : 1f);
            else if (m_state == eState.Fadein)
                property.OnAfterFadeIn();
            else
                property.OnAfterFadeOut();
        }

        m_timePass += Time.Delta;
        if (isOver)
            (m_state, Enabled) = (eState.None, false);
    }

    protected override void OnDestroyed()
    {
        if (_hasStarted)
            sOnDestroyVisionBlocker?.Invoke(this);
    }

    private void StartFade(eState fade)
    {
        if (m_state == fade)
            return;

        (m_state, m_timePass, Enabled) = (fade, 0f, true);
        foreach (RendererRuntimeProperty property in m_rendererRuntimeProperty)
            property.OnBeforeFade(fade == eState.Fadeout);
    }
}
