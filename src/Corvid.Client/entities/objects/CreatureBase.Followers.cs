/*
 * Forwards each follower request to the entity manager, and drops it when there is no manager.
 * Creation hands over the creature itself, while later calls identify it by Handle, so they must
 * use the key given at creation. DespawnBody ends with DestroyAllFollower, so followers do not
 * outlive the body.
 */
namespace GameLogic;

// Its followers, which the entity manager keeps for it under keys of the caller's choice.
public abstract partial class CreatureBase
{
    public void CreateFollower(int key, int modelID, float speed, float radiu, bool follow) =>
        EntityManager.Instance.OrNull()?.CreateFollower(this, key, modelID, speed, radiu, follow);

    public void SetFollowerSpeed(int key, float speed) =>
        EntityManager.Instance.OrNull()?.SetFollowerSpeed(Handle, key, speed);

    public void EnableFollow(int key, bool follow) =>
        EntityManager.Instance.OrNull()?.EnableFollow(Handle, key, follow);

    public void EnableAllFollow(bool follow) => EntityManager.Instance.OrNull()?.EnableAllFollow(Handle, follow);

    public void FollowerMount(int key, int mountID) =>
        EntityManager.Instance.OrNull()?.FollowerMount(Handle, key, mountID);

    /// <summary>
    /// Unmounting is mounting id 0.
    /// </summary>
    public void FollowerUnMount(int key) => FollowerMount(key, 0);

    public void DestroyFollower(int key) => EntityManager.Instance.OrNull()?.DestroyFollower(Handle, key);

    public void DestroyAllFollower() => EntityManager.Instance.OrNull()?.DestroyAllFollower(Handle);
}
