using ActorSystem;
using GameLogic;
using GameState;
using NetWorkUnit;

// Hiding and showing the clones, the player and what they carry. A handle that finds no entity is passed over.
public sealed partial class ActorCloneManager
{
    /// <summary>Takes the clone away for good: its object and its pet go, and so does its place in the registry.</summary>
    public void DestoryCloneActor(long handle)
    {
        if (!handleList.Contains(handle))
            return;

        HideCloneActor(handle);
        handleList.Remove(handle);
        handleToVocation.Remove(handle);
    }

    /// <summary>Hiding a clone destroys it; the registry forgets it and its pet, so nothing walks to a dead object.</summary>
    public void HideCloneActor(long handle)
    {
        if (!handleList.Contains(handle) || !EntityManager.Instance.FindEntity(handle, out Creature? clone))
            return;

        clone.GameObject.SetActive(false);
        clone.EntityName = "";
        clone.HideHUDDisplay(fadeout: false);
        clone.HideHPBar(fadeout: false);
        if (clone.GetComponentInChildren<PlayerPet>(includeInactive: true) is { } pet && pet.IsAlive())
        {
            hidePetList.Remove(pet);
            EntityManager.Instance.RemoveEntity(pet.Handle, 0f);
        }
        EntityManager.Instance.RemoveEntity(handle, 0f);
    }

    public void ShowCloneActor(long handle)
    {
        if (!handleList.Contains(handle) || !EntityManager.Instance.FindEntity(handle, out Creature? clone))
            return;

        Reveal(clone, true);
        if (clone.GetComponentInChildren<PlayerPet>(includeInactive: true) is { } pet && pet.IsAlive())
            Reveal(pet, true);
    }

    public void HideAllCloneActor()
    {
        foreach (long handle in handleList.ToArray())
            HideCloneActor(handle);
    }

    public void ShowAllCloneActor()
    {
        foreach (long handle in handleList)
            ShowCloneActor(handle);
    }

    /// <summary>Switches the body, and with it the weapon and the wings.</summary>
    public void ShowOrHideActorModel(Creature? creature, bool isShow)
    {
        if (!creature.IsAlive())
            return;

        if (
            creature.GetComponentInChildren<AttachmentSkinBehavior>(includeInactive: true) is { } body
            && body.IsAlive()
        )
            body.GameObject.SetActive(isShow);
        creature.HideWeapon(!isShow);
        creature.HideBodyPart(!isShow, nameof(eBodyParts.HP_WING));
    }

    public void ShowOrHidePlayerModel(bool isShow) => ShowOrHideActorModel(PlayerAvatarControl.PlayerAvatar, isShow);

    public void ShowOrHideAllCloneModel(bool isShow)
    {
        foreach (Creature clone in LiveClones())
            ShowOrHideActorModel(clone, isShow);
    }

    public void ShowOrHidePlayerPet(bool isShow)
    {
        if (PlayerAvatar.mPetAttr is not { } bag || !EntityManager.Instance.FindEntity(bag.handle, out Creature? pet))
            return;

        Reveal(pet, isShow);
    }

    public void ShowOrHideClonePet(bool isShow)
    {
        if (isShow)
        {
            foreach (Creature pet in hidePetList)
            {
                if (pet.IsAlive())
                    Reveal(pet, true);
            }
            hidePetList.Clear();
            return;
        }

        foreach (Creature clone in LiveClones())
        {
            if (clone.GetComponentInChildren<PlayerPet>(includeInactive: true) is not { } pet || !pet.IsAlive())
                continue;

            Reveal(pet, false);
            if (!hidePetList.Contains(pet))
                hidePetList.Add(pet);
        }
    }

    /// <summary>Puts the player on its mount again, or takes it off, as if the server had said so.</summary>
    /// <remarks>
    /// The handler is called itself rather than through the change event, which only reaches an entity that the scripts
    /// have bound: the clones never are.
    /// </remarks>
    public void PlayerUseMount(bool isUse)
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { EntityAttr: actor_attr bag } player)
            return;

        uint old = bag.mount;
        bag.mount = isUse ? old : 0u;
        player.UIntAttrChangeHandler(actor_def.P_MOUNT, old);
    }

    /// <summary>Gives every clone the player's mount, or none.</summary>
    public void AllCloneActorUseMount(bool isUse)
    {
        uint mount =
            isUse && PlayerAvatarControl.PlayerAvatar.OrNull()?.EntityAttr is actor_attr player ? player.mount : 0u;
        foreach (Creature clone in LiveClones())
        {
            if (clone.EntityAttr is not actor_attr bag)
                continue;

            uint old = bag.mount;
            bag.mount = mount;
            if (clone is Avatar)
                clone.UIntAttrChangeHandler(actor_def.P_MOUNT, old);
        }
    }

    public void ShowOrHideAllCloneTreasure(bool isShow)
    {
        foreach (Creature clone in LiveClones())
        {
            if (clone is Avatar avatar)
                avatar.SetFlowActive(isShow);
        }
    }

    private static void Reveal(Creature creature, bool isShow)
    {
        creature.EntityName = isShow ? creature.EntityAttr?.name ?? "" : "";
        creature.HideHUDDisplay(fadeout: false);
        creature.GameObject.SetActive(isShow);
    }

    private IEnumerable<Creature> LiveClones()
    {
        foreach (long handle in handleList)
        {
            if (EntityManager.Instance.FindEntity(handle, out Creature? clone))
                yield return clone;
        }
    }
}
