namespace CorvidEngine.UI;

/// <summary>Fades a branch, or takes it out of pointer input, as a whole. No mesh is rebuilt for it.</summary>
public sealed class CanvasGroup : Behaviour
{
    [Stored]
    private float _alpha = 1f;

    public bool Interactable = true;
    public bool BlocksRaycasts = true;
    public bool IgnoreParentGroups;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Maths.Clamp01(value);
    }

    /// <summary>Whether the groups at and above a transform let its controls be used.</summary>
    public static bool AllowsInteraction(Transform transform) => All(transform, static group => group.Interactable);

    internal static bool AllowsHits(Transform transform) => All(transform, static group => group.BlocksRaycasts);

    private static bool All(Transform? node, Func<CanvasGroup, bool> test)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is not { Enabled: true } group)
                continue;
            if (!test(group))
                return false;
            if (group.IgnoreParentGroups)
                break;
        }
        return true;
    }
}
