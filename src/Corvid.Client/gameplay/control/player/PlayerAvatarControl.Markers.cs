/*
 * Keeps the user's choice of target and draws two effects in the world: a selection circle under
 * the target and a marker where a tap sends the player. OnSelectTarget passes the choice to the
 * player, while SwapSelectionEffect, given the old and new targets, moves the circle and tells
 * both creatures. SelectEffects and CurrentSelectIndex are shared by the circle methods; a cleared
 * circle stays in its slot for the next target of that kind. The marker is likewise reused through
 * GotoEffect.
 */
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

    /// <summary>A circle for each selection template, each made at its first use.</summary>
    public static EntitySelector?[] SelectEffects = [];

    /// <summary>The circle in use; -1 while none is.</summary>
    public static int CurrentSelectIndex = -1;

    /// <summary>The tap-to-walk marker.</summary>
    public static RefHolderPtr GotoEffect = RefHolderPtr.emptyptr;

    private static RefHolderParticle? Marker => (GotoEffect.Object as RefHolderParticle).OrNull();

    /// <summary>
    /// The bounds check matters: SpawnSelectEffect sets the index before it knows that such a slot
    /// exists, so an index past the array counts as no circle.
    /// </summary>
    private static EntitySelector? CurrentSelector =>
        CurrentSelectIndex >= 0 && CurrentSelectIndex < SelectEffects.Length
            ? SelectEffects[CurrentSelectIndex].OrNull()
            : null;

    /// <summary>The user's own choice of a target, or of none, which the AI then leaves alone.</summary>
    public static void OnSelectTarget(Creature? creature)
    {
        if (!HasPlayer)
            return;
        PlayerAvatar.SetCurrentTarget(creature, true);
        PlayerAvatar.SetPreferredTarget(creature);
        // 1 holds the user's target against the AI; choosing none gives 0.
        PlayerAvatar.AILockMode = creature.IsAlive() ? 1 : 0;
    }

    public static void OnEntityDead(Creature? creature)
    {
        // Another creature's death changes nothing. This clears the current target only, without
        // touching the preferred target or AILockMode here.
        if (HasPlayer && ReferenceEquals(PlayerAvatar.CurrentTarget, creature))
            PlayerAvatar.SetCurrentTarget(null, true);
    }

    public static void PlayGotoEffect(Vector3 point)
    {
        RefHolderParticle? marker = Marker.OrNull() ?? EntityStaticPrefabs.CreateGotoEffect();
        if (!marker.IsAlive())
            return;
        GotoEffect = marker.ThisWeakPtr;
        Vector3 up = Vector3.Up;
        // Without a ground hit the given point and a vertical lift are kept. On a slope the lift
        // follows the normal; on level ground at height 5 the marker ends at 5.2.
        if (GridMap.Instance().DetectGroundRaycastHit(point.X, point.Z, out RaycastHit ground))
            (point, up) = (ground.Point, ground.Normal);
        marker.Transform.SetParent(EntityManager.Instance.entityRoot);
        marker.Transform.SetPositionAndRotation(point + up * MarkerLift, Quaternion.FromToRotation(Vector3.Up, up));
        marker.Wakeup();
    }

    public static void StopGotoEffect() => Marker.OrNull()?.DelayGotoSleep(MarkerSleepDelay);

    public static void SwapSelectionEffect(CreaturePtr? oldTarget, CreaturePtr? newTarget)
    {
        Creature? old = oldTarget?.Object.OrNull();
        if (newTarget?.Object.OrNull() is not { } selected)
        {
            old.OrNull()?.OnDeselected();
            ClearCurrentSelectEffect();
            return;
        }

        // Kinds count from 1 and slots from 0, so kind 3 uses slot 2, and a kind of 0 or less
        // shows no circle.
        int kind = selected.SelectEffectType;
        if (kind <= 0)
            ClearCurrentSelectEffect();
        else
        {
            // A target of the same kind takes the circle over as it stands.
            if (kind != CurrentSelectIndex + 1)
                ClearCurrentSelectEffect();
            SpawnSelectEffect(selected, kind);
        }
        old.OrNull()?.OnDeselected();
        selected.OnSelected();
    }

    public static bool IsSelected(Creature creature) =>
        CurrentSelector is { } circle && circle.Enabled && circle.IsTarget(creature);

    /// <summary>Puts the circle of the creature's present kind under it.</summary>
    public static void ReSelect(Creature? creature)
    {
        ClearCurrentSelectEffect();
        if (creature.IsAlive() && creature.SelectEffectType > 0)
            SpawnSelectEffect(creature, creature.SelectEffectType);
    }

    public static void ClearCurrentSelectEffect()
    {
        // With no enabled circle the index stays as it is.
        if (CurrentSelector is not { Enabled: true } circle)
            return;
        circle.Transform.SetParent(EntityManager.Instance.entityRoot);
        circle.ClearTarget();
        CurrentSelectIndex = -1;
    }

    private static void SpawnSelectEffect(Creature creature, int kind)
    {
        CurrentSelectIndex = kind - 1;
        MakeSelectEffects();
        // True while the templates are missing, when the array is still empty, or for a kind above
        // their count.
        if (CurrentSelectIndex >= SelectEffects.Length)
            return;
        EntitySelector? circle = SelectEffects[CurrentSelectIndex].OrNull()
            ?? EntityStaticPrefabs.CreateSelectEffect(CurrentSelectIndex);
        if (!circle.IsAlive())
            return;
        SelectEffects[CurrentSelectIndex] = circle;
        circle.Transform.LocalScale = new Vector3(creature.mShadowScale, 1f, creature.mShadowScale);
        circle.SetTarget(creature.ThisWeakPtr);
    }

    /// <summary>One empty slot for each selection template, once the templates are there.</summary>
    private static void MakeSelectEffects()
    {
        // Fills the array only while it is empty, so a repeated call from EnterMode or a spawn
        // keeps the circles already made.
        if (SelectEffects.Length == 0 && EntityStaticPrefabs.instance is { } templates)
            SelectEffects = new EntitySelector?[templates.SelectPrefabs.Count];
    }
}
