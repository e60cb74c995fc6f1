using ActionSystem;
using Framework;
using GameLogic;
using GameState;

namespace ActorSystem;

/// <summary>What every figure in the interface does with its actor: making it, dressing it and playing skills on it.</summary>
internal static class ActorPreview
{
    public const string PrivateObjectName = "HalfBodyImageObj";

    /// <summary>Makes an actor with a creature in a world of its own, so that it never joins the scene's entities.</summary>
    public static Actor CreatePrivate()
    {
        var holder = new GameObject(PrivateObjectName);
        var creature = holder.AddComponent<Creature>();
        var actor = holder.AddComponent<Actor>();
        creature.entityWorld = holder.AddComponent<EntityLookup>();
        creature.InitActor(actor);
        return actor;
    }

    public static CreaturePtr? FindCreature(long handle) =>
        EntityManager.hasInstance && EntityManager.Instance.FindEntity(handle, out Creature? creature)
            ? creature.ThisWeakPtr
            : null;

    public static Actor? ActorOf(CreaturePtr? target) =>
        CreaturePtr.IsValid(target) ? target.Object.OrNull()?.actor.OrNull() : null;

    /// <summary>Moves an object and every active one below it.</summary>
    public static void MoveToLayer(GameObject? top, int layer)
    {
        if (!top.IsAlive())
            return;

        top.Layer = layer;
        foreach (Transform child in top.Transform.Children)
        {
            if (child.GameObject.ActiveSelf)
                MoveToLayer(child.GameObject, layer);
        }
    }

    /// <summary>The name of the hand that a weapon's row asks for, or null without a row.</summary>
    public static string? HandOf(int weaponId) =>
        ActorModelBuilder.GetAttachmentConfig(nameof(eBodyParts.HP_LH), weaponId)?.HPName;

    public static void Wield(this Actor actor, int weaponId)
    {
        if (HandOf(weaponId) is { } hand)
            actor.LoadAttachment(ActorModelBuilder.GetPartEnum(hand), weaponId, queueLoad: false);
    }

    /// <summary>An id of 0 or less empties both hands.</summary>
    public static void WieldOrDisarm(this Actor actor, int weaponId)
    {
        if (weaponId > 0)
        {
            actor.Wield(weaponId);
            return;
        }

        actor.Wear(eBodyParts.HP_LH, 0);
        actor.Wear(eBodyParts.HP_RH, 0);
    }

    /// <summary>The id 0 takes the part off.</summary>
    public static void Wear(this Actor actor, eBodyParts part, int id)
    {
        if (id == 0)
            actor.RemoveAttachment(ActorModelBuilder.GetPartName(part));
        else
            actor.LoadAttachment(part, id, queueLoad: false);
    }

    /// <summary>An id of 0 or less plays nothing.</summary>
    public static void Perform(this Actor actor, int animationId, bool leaving = false)
    {
        if (animationId > 0)
            actor.SetAnimator(animationId, leaving);
    }

    /// <summary>Runs a skill's action tree with the given flags switched off. False when the skill has no tree.</summary>
    public static bool PreviewSkill(
        this Actor actor,
        int skillId,
        params ReadOnlySpan<ActionSharedVariables> switchedOff
    )
    {
        if (SkillModel.Instance().GetSkill(skillId) is not { behaviorid: not 0 } skill)
            return false;

        var actions = actor.GameObject.GetOrAddComponent<ActionManager>();
        if (!ActionSystemConfig.Instance().SetupSkill(actions, skillId, skill.behaviorid))
            return false;

        foreach (ActionSharedVariables flag in switchedOff)
            actions.SetSharedVariable(flag, false);
        actions.EnableAction();
        return true;
    }
}
