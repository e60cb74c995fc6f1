/*
 * Passes script calls on to the display stands and drag rotators among the window's children, and
 * changes how the window leaves view. The inherited SetVisible and CloseSelf call the
 * SetVisibleCull override here, so showing turns cameras and raycasters on, and the end of a hide
 * turns them off. The window's position is left alone throughout.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Lua;

/// <summary>A script window with cameras of its own, which it switches off instead of moving out of view.</summary>
public class CSGUIWindowLua3DView : CSGUIWindowLua
{
    public Camera[] m_Cameras = [];
    public GraphicRaycaster[] m_Raycasters = [];

    public void SetChild3DDisplayStand(
        int index,
        int standID,
        int[] component_ids,
        float size,
        Vector3 position,
        Vector3 rotation,
        int animId,
        float idleId,
        float rotationSpeed
    ) => Stand(index).SetTarget(standID, component_ids, size, position, rotation, animId, idleId, rotationSpeed);

    public void Use3DDisplaySkill(int index, int skillID) => Stand(index).UseSkill(skillID);

    public void Clear3DDisplayCommon(int index) => Stand(index).ClearCommonComponents();

    public void SetChildHideAttachmentPoint(int index, bool hide, string key) =>
        Stand(index).HideModelAttachmentPoint(hide, key);

    public void SetDragRoateInfo(int index, GameObject? followObj, GameObject? rotateObj, float speed) =>
        ListedChild(index).GameObject.GetOrAddComponent<CSGUI3DDragRotate>().SetRoateInfo(followObj, rotateObj, speed);

    /// <summary>
    /// Unlike SetDragRoateInfo, which adds a missing rotator, this does nothing when the child has
    /// none, so that call has to come first on such a child.
    /// </summary>
    public void SetCameaSkyBox(int index, string skyBoxABName, string? assetsName) =>
        ChildTransformArray[index]
            .OrNull()
            ?.GetComponent<CSGUI3DDragRotate>()
            .OrNull()
            ?.SetSykBox(skyBoxABName, assetsName);

    /// <summary>Switches the cameras and raycasters instead of moving the window.</summary>
    public override void SetVisibleCull(bool value)
    {
        if (value == mIsVisibleCull)
            return;

        // The flag is the inherited one, and true means out of view, so the components get its
        // opposite.
        mIsVisibleCull = value;
        SetComponentsEnabled(ref m_Cameras, !value);
        SetComponentsEnabled(ref m_Raycasters, !value);
    }

    /// <summary>An empty list is first filled with the window's components of that kind.</summary>
    private void SetComponentsEnabled<T>(ref T[] components, bool enabled)
        where T : Behaviour
    {
        // The result is stored in the caller's field through the ref, so later switches reuse it
        // and miss components added since.
        if (components is null or [])
            components = GetComponentsInChildren<T>();
        foreach (T component in components)
            component.OrNull()?.Enabled = enabled;
    }

    private CSGUI3DDisplayStandUIComponent Stand(int index) => Child<CSGUI3DDisplayStandUIComponent>(index);
}
