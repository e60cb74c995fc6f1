namespace Lua;

/// <summary>A script window that serves as a template, and names the object under which its copies belong.</summary>
public class CSGUIPerfabTemplate : CSGUIWindowLua
{
    public GameObject? Parent;
}
