/*
 * Keeps followers in a map of maps, first by the target's handle and then by key. CreateFollower
 * fills it, and the other methods look a follower up and do nothing when the handle or key is
 * unknown. The outer key is the handle, not the target object, so entries last until a destroy
 * method takes them out.
 */
namespace GameLogic;

// The client-only creatures that walk after an entity, each under a key of the caller's choice.
public sealed partial class EntityManager
{
    private readonly Dictionary<long, Dictionary<int, ClientCreature>> m_entityFollowers = [];

    /// <summary>A key that has a follower already only changes its model.</summary>
    public void CreateFollower(CreatureBase target, int key, int modelID, float speed, float radiu, bool follow)
    {
        if (!m_entityFollowers.TryGetValue(target.Handle, out Dictionary<int, ClientCreature>? followers))
            m_entityFollowers[target.Handle] = followers = [];

        // For a key in use, the target, speed, radius and follow flag passed in are ignored;
        // change those through SetFollowerSpeed and EnableFollow, or destroy the follower first.
        if (followers.TryGetValue(key, out ClientCreature? follower))
            follower.ChangeModel(modelID);
        else
            followers[key] = ClientCreature.Create(modelID, target, speed, radiu, follow);
    }

    /// <summary>The followers of the handle when one of them has the key, else null.</summary>
    public Dictionary<int, ClientCreature>? GetFollower(long handle, int key, out ClientCreature? follower)
    {
        // Set here because the second lookup is skipped for an unknown handle. The dictionary
        // returned is the live one, so a caller's changes to it change the stored followers.
        follower = null;
        return
            m_entityFollowers.TryGetValue(handle, out Dictionary<int, ClientCreature>? followers)
            && followers.TryGetValue(key, out follower)
            ? followers
            : null;
    }

    public void SetFollowerSpeed(long handle, int key, float speed)
    {
        if (FollowerOf(handle, key) is { } follower)
            follower.SetSpeed(speed);
    }

    public void EnableFollow(long handle, int key, bool follow)
    {
        if (FollowerOf(handle, key) is { } follower)
            follower.EnableFollow(follow);
    }

    /// <summary>Mount 0 dismounts.</summary>
    public void FollowerMount(long handle, int key, int mountID)
    {
        if (FollowerOf(handle, key) is not { } follower)
            return;
        if (mountID == 0)
            follower.UnMount();
        else
            follower.Mount(mountID);
    }

    public void DestroyFollower(long handle, int key)
    {
        // The inner dictionary stays even when its last follower goes: with keys 1 and 2 both
        // destroyed, the handle keeps an empty one, which CreateFollower fills again.
        if (
            m_entityFollowers.TryGetValue(handle, out Dictionary<int, ClientCreature>? followers)
            && followers.Remove(key, out ClientCreature? follower)
        )
            follower.DestroySelf();
    }

    public void DestroyAllFollower(long handle)
    {
        // The whole entry leaves the map before the loop, so lookups by this handle already fail
        // while its followers are being destroyed.
        if (!m_entityFollowers.Remove(handle, out Dictionary<int, ClientCreature>? followers))
            return;
        foreach (ClientCreature follower in followers.Values)
            follower.DestroySelf();
    }

    public void EnableAllFollow(long handle, bool follow)
    {
        if (!m_entityFollowers.TryGetValue(handle, out Dictionary<int, ClientCreature>? followers))
            return;
        foreach (ClientCreature follower in followers.Values)
            follower.EnableFollow(follow);
    }

    private ClientCreature? FollowerOf(long handle, int key)
    {
        GetFollower(handle, key, out ClientCreature? follower);
        return follower;
    }
}
