using GameLogic;

namespace CSGUI;

/// <summary>Shows the attributes of whichever entity it is pointed at, as a target frame does.</summary>
public sealed class CSGUIEntityAttributeListener : CSGUIEntityAttributeListenerBase
{
    public override void SetTarget(long handle)
    {
        m_EntityHandle = handle;
        Follow(
            EntityManager.hasInstance && EntityManager.Instance.FindEntity(handle, out Creature? creature)
                ? creature
                : null
        );
    }
}
