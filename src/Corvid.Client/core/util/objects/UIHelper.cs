namespace Helpers;

/// <summary>Finds the parts of a window by path.</summary>
public static class UIHelper
{
    public static T? FindComponent<T>(GameObject root, string name)
        where T : class => root.Transform.Find(name)?.GetComponent<T>();
}
