/*
 * Numbers graphics depth first, parents before children and earlier siblings before later ones.
 * MarkOrderChanged raises a version shared by all canvases, and NumberGraphics walks the tree only
 * when its own copy differs.
 */
namespace CorvidEngine.UI;

public sealed partial class Canvas
{
    /// <summary>
    /// Starts at 1, against 0 in _numberedVersion, so a canvas's first call does number.
    /// </summary>
    private static int s_orderVersion = 1;

    private int _numberedVersion;

    internal static void MarkOrderChanged() => s_orderVersion++;

    /// <summary>Gives every graphic under this root its depth, unless nothing has changed since the last time.</summary>
    internal void NumberGraphics()
    {
        if (!Change(ref _numberedVersion, s_orderVersion))
            return;

        int next = 0;
        Number(Transform, shown: true, ref next);
    }

    private static void Number(Transform node, bool shown, ref int next)
    {
        // A disabled canvas hides its whole subtree, whose graphics get -1 and use up no number.
        shown &= node.GetComponent<Canvas>() is not { Enabled: false };
        foreach (Component component in node.GameObject.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
                graphic.Depth = shown ? next++ : -1;
        }
        foreach (Transform child in node.Children)
        {
            if (child.GameObject.ActiveSelf)
                Number(child, shown, ref next);
        }
    }
}
