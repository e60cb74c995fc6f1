using Lua;

/// <summary>Shows the start-up loading window on its object, and lets the boot steps close it.</summary>
public sealed class UIApplicationStartup : Behaviour
{
    public static UIApplicationStartup? Instance { get; private set; }

    /// <summary>The loading window on the same object.</summary>
    public CSGUIWindowLua? m_applicationLoading;

    /// <summary>Both the boot steps and the scripts may ask, so a close under way is left to finish.</summary>
    public void CloseUI()
    {
        if (m_applicationLoading.IsAlive() && !m_applicationLoading.IsKilling)
            m_applicationLoading.Close();
    }

    protected override void OnCreated()
    {
        Instance = this;
        m_applicationLoading = this.Require<CSGUIWindowLua>();
        m_applicationLoading.Show();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
