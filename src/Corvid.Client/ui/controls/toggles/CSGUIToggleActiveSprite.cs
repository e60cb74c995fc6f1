/*
 * Activates one of two objects and deactivates the other, then calls the script function named for
 * that state. An empty name or a missing window skips the call; repeating a state repeats it.
 */
using Lua;

/// <summary>Shows one of two objects, and tells its window's script which.</summary>
public class CSGUIToggleActiveSprite : Behaviour
{
    public GameObject? m_ActiveObj;
    public GameObject? m_NoActiveObj;
    public string CallFuncActive = "";
    public string CallFuncNoActive = "";
    public CSGUIWindowLua? m_ActiveWindow;

    public void SetActiveImage(bool isShow)
    {
        m_ActiveObj.OrNull()?.SetActive(isShow);
        m_NoActiveObj.OrNull()?.SetActive(!isShow);
        if ((isShow ? CallFuncActive : CallFuncNoActive) is { Length: > 0 } function)
            m_ActiveWindow.OrNull()?.CallLuaFunction(function);
    }
}
