using ConfigData;
using GameState;
using NetWorkUnit;

namespace GameLogic;

// The server drops a teleporting player from the area of interest while the teleport is still being shown, so that removal waits.
public sealed partial class EntityManager
{
    private readonly List<long> m_OutterAOIEntities = [];

    /// <summary>False, and the removal is noted for later, for another player while it or the main player is teleporting.</summary>
    public bool CanEntityRemove(Creature creature)
    {
        bool waits =
            PlayerAvatarControl.PlayerAvatar.OrNull() is { } player
            && creature.EntityType == eEntityType.TYPE_OTHER_PLAYER
            && (player.IsTeleporting || creature.IsTeleporting);
        if (waits)
            m_OutterAOIEntities.Add(creature.Handle);
        return !waits;
    }

    /// <summary>False for a player who is back in view before its removal was carried out: it takes the new bag and stays.</summary>
    public bool CanEntityCreate(entity_attr attr)
    {
        if (attr.type != (int)eEntityType.TYPE_OTHER_PLAYER || !ForgetDeferredRemovals(attr.handle))
            return true;
        if (!FindEntity(attr.handle, out Creature? creature))
        {
            mEntityAttrs.Remove(attr.handle);
            return true;
        }

        mEntityAttrs[attr.handle] = attr;
        creature.InitWithAttr(attr);
        return false;
    }

    /// <summary>True when the entity's removal had been put off; it is then asked for again.</summary>
    public bool OnTeleportFinish(long handle)
    {
        if (!m_OutterAOIEntities.Remove(handle))
            return false;
        RemoveEntity(handle, 0f);
        return true;
    }

    public void OnPlayerTeleportFinish() => ClearOutterAOIEntities();

    /// <summary>Carries out the waiting removals of all players who are not teleporting.</summary>
    public void ClearOutterAOIEntities()
    {
        // A removal that is refused again joins the end of the list, behind this walk.
        for (
            int index = m_OutterAOIEntities.Count - 1;
            index >= 0;
            index = Math.Min(index, m_OutterAOIEntities.Count) - 1
        )
        {
            long handle = m_OutterAOIEntities[index];
            if (!FindEntity(handle, out Creature? creature) || creature.IsTeleporting)
                continue;
            m_OutterAOIEntities.RemoveAt(index);
            RemoveEntity(handle, 0f);
        }
    }

    private bool ForgetDeferredRemovals(long handle) => m_OutterAOIEntities.RemoveAll(listed => listed == handle) > 0;
}
