using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Lua;

/// <summary>A script window with cameras of its own, which it switches off instead of moving out of view.</summary>
public class CSGUIWindowLua3DView : CSGUIWindowLua
{
    public Camera[] m_Cameras = [];
    public GraphicRaycaster[] m_Raycasters = [];

    // TODO(display): SetChild3DDisplayStand, Use3DDisplaySkill, Clear3DDisplayCommon, SetChildHideAttachmentPoint, SetDragRoateInfo and SetCameaSkyBox, with their exports.

    /// <summary>An empty list is first filled with the window's components of that kind.</summary>
    public void SetComponentsEnabled<T>(ref T[] components, bool enabled)
        where T : Behaviour
    {
        if (components is null or [])
            components = GetComponentsInChildren<T>();
        foreach (T component in components)
            component.OrNull()?.Enabled = enabled;
    }

    protected override void Cull(bool isCulled)
    {
        SetComponentsEnabled(ref m_Cameras, !isCulled);
        SetComponentsEnabled(ref m_Raycasters, !isCulled);
    }
}
