using CorvidEngine.Animation;

/// <summary>Small helpers for lists, texts and object trees.</summary>
public static partial class CommonHelper
{
    /// <summary>Finds a path below the root or, failing that, below any of its descendants.</summary>
    public static Transform? FindTransform(Transform root, string name)
    {
        if (root.Find(name) is { } direct)
            return direct;

        foreach (Transform child in root.Children)
        {
            if (FindTransform(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The distance along the ground.</summary>
    public static float Distance2D(Vector3 left, Vector3 right) => ((left - right) with { Y = 0f }).Magnitude;

    public static void RemoveZero(List<int> list) => list.RemoveAll(static value => value == 0);

    /// <summary>Destroyed objects go too.</summary>
    public static void RemoveNull<T>(List<T> list)
        where T : class? => list.RemoveAll(static item => !item.IsAlive());

    public static bool Contains(long[] a, long b) => Array.IndexOf(a, b) >= 0;

    public static bool QStartsWith(string a, string b) => a.StartsWith(b, StringComparison.Ordinal);

    /// <summary>True when either text ends with the other.</summary>
    public static bool QEndsWith(string a, string b) =>
        a.EndsWith(b, StringComparison.Ordinal) || b.EndsWith(a, StringComparison.Ordinal);

    public static void ResetAnimatorParameters(Animator animator) => animator.ResetParameters();
}
