using Lua;

/// <summary>Shows the start-up loading window on its object, and lets the boot steps close it.</summary>
public sealed class UIApplicationStartup : Behaviour
{
    public static UIApplicationStartup? Instance { get; private set; }

    public void CloseUI() => this.Require<CSGUIWindowLua>().Close();

    protected override void OnCreated()
    {
        Instance = this;
        this.Require<CSGUIWindowLua>().Show();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }
}
