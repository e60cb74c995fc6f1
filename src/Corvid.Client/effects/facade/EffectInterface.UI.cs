/*
 * Starts effects under UI nodes through GameEffectMgr and returns their handles. Each play that
 * reaches the manager goes through Scaled, which sets the size and turns the effect into a handle;
 * the marked plays then pass that handle to Marked, which files it under the mark.
 * StopEffectByMark and StopEffectByMarkList later hand the same marks back to the manager.
 */
using GameEffects;

namespace Framework;

// Effects on UI objects. Those played under a mark can be stopped together.
public static partial class EffectInterface
{
    /// <summary>The last two arguments change nothing.</summary>
    public static int PlayEffect_UI(
        int id,
        Transform? parent,
        float scale,
        int lodLevel = 0,
        bool worldPositionStays = true
    ) => Scaled(GameEffectMgr.Instance.PlayUIEffect(id, parent, isWorldPosStays: true), scale);

    public static int PlayEffect_UIEX(int id, Transform? parent, string sortingLayer, int sortingOrder) =>
        PlayEffect_UI_Scale_EX(id, parent, 1f, sortingLayer, sortingOrder);

    public static int PlayEffect_UI_Scale_EX(
        int id,
        Transform? parent,
        float scale,
        string sortingLayer,
        int sortingOrder
    ) => Scaled(GameEffectMgr.Instance.PlayUIEffectEx(id, parent, sortingLayer, sortingOrder), scale);

    /// <summary>
    /// Here worldPositionStays does reach the manager, unlike in PlayEffect_UI; lodLevel is not
    /// used.
    /// </summary>
    public static int PlayEffect_UIByMark(
        string? mark,
        int id,
        Transform? parent,
        float scale,
        int lodLevel = 0,
        bool worldPositionStays = true
    ) => Marked(mark, Scaled(GameEffectMgr.Instance.PlayUIEffect(id, parent, worldPositionStays), scale));

    /// <summary>Without a mark it plays nothing, and returns -1.</summary>
    public static int PlayEffect_UIEXByMark(
        string? mark,
        int id,
        Transform? parent,
        string sortingLayer,
        int sortingOrder
    ) => string.IsNullOrEmpty(mark) ? -1 : Marked(mark, PlayEffect_UIEX(id, parent, sortingLayer, sortingOrder));

    public static void StopEffectByMark(string? mark) => GameEffectMgr.Instance.StoryEffectByMask(mark);

    /// <summary>
    /// A null list counts as empty and stops nothing.
    /// </summary>
    public static void StopEffectByMarkList(string[]? marks) => Array.ForEach(marks ?? [], StopEffectByMark);

    /// <summary>
    /// A null or destroyed effect is not scaled and gives 0, which Marked reads as nothing played.
    /// </summary>
    private static int Scaled(EffectObject? effect, float scale)
    {
        effect.OrNull()?.SetLocalScale(Vector3.One * scale);
        return effect.OrNull()?.Handle ?? 0;
    }

    private static int Marked(string? mark, int handle)
    {
        // With handle 0 there is no effect to stop later, so nothing is filed.
        if (handle != 0)
            GameEffectMgr.Instance.AddEffectToMask(mark, handle);
        return handle;
    }
}
