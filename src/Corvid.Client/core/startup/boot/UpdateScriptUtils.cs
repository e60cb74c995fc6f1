using CorvidCommon;
using CorvidEngine.UI;
using GameDLL;
using Lua;

/// <summary>Lets the scripts hand their loading window to the boot steps. It lives on the boot loader's object.</summary>
public sealed class UpdateScriptUtils : SharedSingletonBehaviour<UpdateScriptUtils>
{
    private const int CaptionChild = 0;
    private const int BarChild = 1;
    private const int PercentChild = 5;

    public void BindUILoading(CSGUIWindowLua window)
    {
        LoadingScript loading = this.Require<LoadingScript>();
        loading.m_LoadingText = window.GetChildComponent<Text>(CaptionChild);
        loading.m_LoadingProgress = window.GetChildComponent<Slider>(BarChild);
        loading.m_ProgressValueText = window.GetChildComponent<Text>(PercentChild);
    }

    public void CloseUILoading() => UIApplicationStartup.Instance.OrNull()?.CloseUI();
}
