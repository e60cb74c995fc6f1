using CorvidEngine.Animation;

namespace PoolSystem;

/// <summary>The plain kind of pooled instance, and the base of the others.</summary>
public class PooledAsset : PooledAssetBase
{
    public static T Create<T>(SpawnPool spawnPool, Component instance)
        where T : PooledAsset => Create<T>(spawnPool, instance.GameObject);

    /// <summary>Called after every spawn: binds a fresh instance, and tells a reused one of its new life.</summary>
    public static T Create<T>(SpawnPool spawnPool, GameObject instance)
        where T : PooledAsset
    {
        T pooled = instance.GetOrAddComponent<T>();
        if (pooled.SpawnPool.IsAlive())
            pooled.Respawn();
        else
            pooled.OnCreate(spawnPool);
        return pooled;
    }

    /// <summary>Puts an animator back at the start of a state, with every parameter at its default.</summary>
    public static void ResetAnimator(Animator animator, AnimatorCulling culling, int stateHash)
    {
        animator.Culling = culling;
        CommonHelper.ResetAnimatorParameters(animator);
        animator.Play(stateHash);
        if (animator.IsActiveAndEnabled)
            animator.Step(0f);
    }

    public virtual void RestartAnimator() { }

    public virtual void SetRendererLayer(int layer) { }
}
