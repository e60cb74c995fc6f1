using CorvidEngine.Rendering;

namespace SceneSystem.CameraSystem;

/// <summary>Plays vignettes on the camera below it, and then goes back to the scene's own. It is enabled while one plays.</summary>
public sealed class VignetteAnimation : Behaviour
{
    public VignetteCurve[] m_VignetteCurveArray = [];

    /// <summary>-1 for a scene without a vignette.</summary>
    public int m_SceneFastVignetteIndex = -1;
    public FastVignette? m_FastVignette;

    private VignetteCurve? m_CurrentVignettCurve;
    private float m_Durnation;
    private float m_TimePass;

    /// <summary>Without a duration, only shows the curve's start.</summary>
    public void StartAnimation(int index, float duration)
    {
        (m_CurrentVignettCurve, m_Durnation, m_TimePass) = (m_VignetteCurveArray[index], duration, 0f);
        if (!m_FastVignette.IsAlive())
            m_FastVignette = GetComponentInChildren<Camera>().OrNull()?.GameObject.GetOrAddComponent<FastVignette>();
        Show(0f);
        if (duration > 0f)
            Enabled = true;
    }

    public void SetSceneVignette(int index)
    {
        m_SceneFastVignetteIndex = index;
        if (!Enabled || m_Durnation <= 0f)
            ShowSceneVignette();
    }

    protected override void OnFrame()
    {
        if (m_Durnation <= 0f)
            return;

        if ((m_TimePass += Time.Delta) < m_Durnation)
        {
            Show(m_TimePass / m_Durnation);
            return;
        }

        Enabled = false;
        ShowSceneVignette();
    }

    private void ShowSceneVignette()
    {
        m_CurrentVignettCurve = m_SceneFastVignetteIndex < 0 ? null : m_VignetteCurveArray[m_SceneFastVignetteIndex];
        Show(0f);
    }

    private void Show(float t)
    {
        if (!m_FastVignette.IsAlive())
            return;

        m_FastVignette.Enabled = m_CurrentVignettCurve.IsAlive();
        m_CurrentVignettCurve.OrNull()?.OnUpdate(m_FastVignette, t);
    }
}
