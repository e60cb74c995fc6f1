namespace CorvidEngine;

public sealed partial class GameObject
{
    /// <summary>
    /// The first active object with a name, in any scene. In a path such as "a/b" the first name may be at any depth
    /// unless the path starts with "/", and the last may be inactive.
    /// </summary>
    public static GameObject? Find(string path)
    {
        bool isRooted = path.StartsWith('/');
        string[] names = path.TrimStart('/').Split('/', 2);
        foreach (GameObject start in AllActive())
        {
            if (start.Name != names[0] || (isRooted && start.Transform.Parent is not null))
                continue;

            if (names.Length == 1)
                return start;
            if (start.Transform.Find(names[1]) is { Parent.GameObject.ActiveInHierarchy: true } leaf)
                return leaf.GameObject;
        }
        return null;
    }

    public static GameObject? FindWithTag(string tag) => AllActive().FirstOrDefault(each => each.Tag == tag);

    public static GameObject[] FindAllWithTag(string tag) => [.. AllActive().Where(each => each.Tag == tag)];

    public static T? FindOfType<T>(bool includeInactive = false)
        where T : class => FindAllOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Walks every scene, so it is not for per-frame code.</summary>
    public static List<T> FindAllOfType<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        foreach (GameObject root in SceneManager.AllRoots())
        {
            if (includeInactive || root.ActiveSelf)
                root.GetComponentsInChildren(found, includeInactive);
        }
        return found;
    }

    private static IEnumerable<GameObject> AllActive() =>
        FindAllOfType<Transform>().Select(transform => transform.GameObject);
}
