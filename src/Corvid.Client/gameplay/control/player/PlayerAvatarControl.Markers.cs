using AStarPathFinder;
using Common;
using CorvidEngine.Collisions;
using Framework;
using GameEffects;
using GameLogic;

namespace GameState;

// The player's target with its selection circle, and the marker of a tap-to-walk.
public static partial class PlayerAvatarControl
{
    private const float MarkerLift = 0.2f;
    private const float MarkerSleepDelay = 0.2f;

    /// <summary>A circle for each kind of selection, made at its first use.</summary>
    private static readonly Dictionary<int, EntitySelector> SelectEffects = [];
    private static EntitySelector? s_currentSelector;
    private static RefHolderPtr s_gotoEffect = RefHolderPtr.emptyptr;

    private static RefHolderParticle? GotoEffect => (s_gotoEffect.Object as RefHolderParticle).OrNull();

    /// <summary>The user's own choice of a target, or of none, which the AI then leaves alone.</summary>
    public static void OnSelectTarget(Creature? creature)
    {
        if (!HasPlayer)
            return;
        PlayerAvatar.SetCurrentTarget(creature, true);
        PlayerAvatar.SetPreferredTarget(creature);
        PlayerAvatar.AILockMode = creature.IsAlive() ? 1 : 0;
    }

    public static void OnEntityDead(Creature? creature)
    {
        if (HasPlayer && ReferenceEquals(PlayerAvatar.CurrentTarget, creature))
            PlayerAvatar.SetCurrentTarget(null, true);
    }

    public static void PlayGotoEffect(Vector3 point)
    {
        RefHolderParticle? marker = GotoEffect.OrNull() ?? EntityStaticPrefabs.CreateGotoEffect();
        if (!marker.IsAlive())
            return;
        s_gotoEffect = marker.ThisWeakPtr;
        Vector3 up = Vector3.Up;
        if (GridMap.Instance().DetectGroundRaycastHit(point.X, point.Z, out RaycastHit ground))
            (point, up) = (ground.Point, ground.Normal);
        marker.Transform.SetParent(EntityManager.Instance.entityRoot);
        marker.Transform.SetPositionAndRotation(point + up * MarkerLift, Quaternion.FromToRotation(Vector3.Up, up));
        marker.Wakeup();
    }

    public static void StopGotoEffect() => GotoEffect.OrNull()?.DelayGotoSleep(MarkerSleepDelay);

    public static void SwapSelectionEffect(CreaturePtr? oldTarget, CreaturePtr? newTarget)
    {
        Creature? selected = newTarget?.Object;
        ReSelect(selected);
        oldTarget?.Object.OrNull()?.OnDeselected();
        selected.OrNull()?.OnSelected();
    }

    public static bool IsSelected(Creature creature) =>
        s_currentSelector.IsAlive() && s_currentSelector.Enabled && s_currentSelector.IsTarget(creature);

    /// <summary>Puts the circle of the creature's present kind under it.</summary>
    public static void ReSelect(Creature? creature)
    {
        ClearCurrentSelectEffect();
        if (!creature.IsAlive() || creature.SelectEffectType <= 0)
            return;
        int index = creature.SelectEffectType - 1;
        EntitySelector? circle = SelectEffects.GetValueOrDefault(index).OrNull()
            ?? EntityStaticPrefabs.CreateSelectEffect(index);
        if (!circle.IsAlive())
            return;
        s_currentSelector = SelectEffects[index] = circle;
        circle.Transform.LocalScale = new Vector3(creature.mShadowScale, 1f, creature.mShadowScale);
        circle.SetTarget(creature.ThisWeakPtr);
    }

    public static void ClearCurrentSelectEffect()
    {
        if (s_currentSelector.IsAlive() && s_currentSelector.Enabled)
        {
            s_currentSelector.Transform.SetParent(EntityManager.Instance.entityRoot);
            s_currentSelector.ClearTarget();
        }
        s_currentSelector = null;
    }
}
