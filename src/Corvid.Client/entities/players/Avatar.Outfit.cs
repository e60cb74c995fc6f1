using ActorSystem;
using NetWorkUnit;

namespace GameLogic;

// What it wears, the parts that its player has chosen to hide, and the awakened look.
public partial class Avatar
{
    private WingAnimation? wingAni;

    /// <summary>Whether it wears the awakened look in place of its own.</summary>
    public bool AwakeState
    {
        get => mAwakeState;
        protected set => mAwakeState = value;
    }

    private bool mAwakeState;

    /// <summary>Awake or in a water scene, it shows no halo, rune or weapon of its own.</summary>
    private bool LooksPlain => AwakeState || isSwimScene;

    public override void InitVisible()
    {
        if (attribute is not { } attr)
            return;

        Dress(attr);
        if (attr.mount != 0)
            Mount((int)attr.mount);
        else
            UnMount(isRestoreWeanpon: true);
        Adorn(attr);
        if (attr.state != 0)
            ShowFlag(attr.state);
        SetupHUDDisplay(fadeout: false);
        AdjustBilBoardMountOrNot(0);
    }

    public override void RefreshVisible()
    {
        if (attribute is not { } attr)
            return;
        Dress(attr);
        Adorn(attr);
    }

    public bool IsBodyLoaded() => hasActor && !actor.IsLoadingBody();

    public void PlayAwakeCommand(bool isAwake, int modelId, int wingId, int weaponId, int haloId, int runeId)
    {
        bool wasAwake = AwakeState;
        AwakeState = isAwake;
        // A look that was never put on leaves the state as it was, halos and runes included.
        if (!CommandAwake(isAwake, modelId, wingId, weaponId, haloId, runeId))
            AwakeState = wasAwake;
    }

    public bool CommandAwake(bool isAwake, int modelId, int wingId, int weaponId, int haloId, int runeId)
    {
        AwakeCommand command = AwakeCommand.Create();
        command.Init(this, isAwake, modelId, wingId, weaponId, haloId, runeId);
        return RunCommand(command);
    }

    public void ChangeAvatar(
        int modelId,
        int wingId,
        int weaponId,
        int haloId,
        int runeId,
        bool hideWing,
        bool enableWingAni,
        bool hideFlow
    )
    {
        ChangeBody(modelId);
        ChangeWeapon(weaponId);
        ChangeWing(wingId);
        ChangeHalo(haloId);
        ChangeRune(runeId);
        HideBodyPart(hideWing, nameof(eBodyParts.HP_WING));
        SetWingAnimationEnable(enableWingAni);
        SetFlowEnabled(!hideFlow);
        ShowFlag(attribute?.state ?? 0);
    }

    /// <summary>Applies a change of the mask whose bit n hides body part n.</summary>
    public void SetFacadeVisible(int newvalue, int oldvalue)
    {
        for (eBodyParts part = 0; part < eBodyParts.MAX; part++)
        {
            if (IsSet(newvalue ^ oldvalue, (int)part))
                HideBodyPart(IsSet(newvalue, (int)part), ActorModelBuilder.GetPartName(part));
        }
    }

    public void UpdateFacadeVisible(eBodyParts part) =>
        HideBodyPart(!IsFacadeVisible(part), ActorModelBuilder.GetPartName(part));

    public bool IsFacadeVisible(eBodyParts part) => !IsSet(attribute?.showInfo ?? 0, (int)part);

    /// <summary>A part that the mask hides cannot be shown by anyone else.</summary>
    public override void HideBodyPart(bool hide, string key)
    {
        if (hide || IsFacadeVisible(ActorModelBuilder.GetPartEnum(key)))
            base.HideBodyPart(hide, key);
    }

    public void SetWingAnimationEnable(bool value) => wingAni.OrNull()?.SetEnable(value);

    public override void OnBodyPartChanged(AttachmentSlot slot, LoaderResult loaderResult)
    {
        base.OnBodyPartChanged(slot, loaderResult);
        if (!loaderResult.IsLoadModel() || !hasActor)
            return;

        AdjustBilBoardMountOrNot(actor.IsMountGameObjectActive ? actor.mMountID : 0);
        if (attribute is { } attr)
        {
            ChangeHalo(UnlessPlain(attr.haloModelId));
            ChangeRune(UnlessPlain(attr.runeModelId));
        }
    }

    public override void OnAttachmentChanged(AttachmentSlot slot, LoaderResult loaderResult)
    {
        base.OnAttachmentChanged(slot, loaderResult);
        UpdateFacadeVisible(slot.BodyPartID);
        if (slot is not { BodyPartID: eBodyParts.HP_WING, IsGameObjectReady: true, gameObject: { } wings })
            return;

        wingAni = null;
        slot.AttachedEffectLoadedCallback = obj =>
        {
            if (obj is GameObject effect)
                OnWingAttachedEffectLoaded(effect);
        };
        EndWingCycle();
        switch (ActorModelBuilder.GetWingShowConfig(slot.GetID()))
        {
            case { isNeedFade: true, ShowTime: [int appear, int show, int disappear, int hide, ..] }:
                wingAni = wings.GetOrAddComponent<WingAnimation>();
                wingAni.Init(appear, show, disappear, hide);
                wingAni.Play(true);
                break;
            // A pair that does not fade may still show and hide by turns.
            case { isNeedFade: false, ShowTime.Count: >= 2 } when slot.mModelBuilder.OrNull() is { } builder:
                GameObject.AddComponent<ActorWingCtrl>().SetWing(slot.GetID(), builder);
                break;
        }
    }

    /// <summary>A change of wings, or a pooled avatar's next life, ends the cycle of the last pair.</summary>
    private void EndWingCycle() => DestroyImmediate(GetComponent<ActorWingCtrl>());

    public void OnWingAttachedEffectLoaded(GameObject obj) => wingAni.OrNull()?.UpdateMaterialInfo(obj);

    private int UnlessPlain(int ornament) => LooksPlain ? 0 : ornament;

    private void Dress(actor_attr attr)
    {
        if (attr.body != 0)
            ChangeBody(attr.body);
        if (attr.hair != 0)
            UpdateHair(attr.hair);
        if (attr.wing != 0)
            ChangeWing((int)attr.wing);
        if (attr.weapon != 0)
            ChangeWeapon((int)attr.weapon);
    }

    private void Adorn(actor_attr attr)
    {
        ShowTreasure((int)attr.gem);
        if (attr.haloModelId != 0)
            ChangeHalo(UnlessPlain(attr.haloModelId));
        if (attr.runeModelId != 0)
            ChangeRune(UnlessPlain(attr.runeModelId));
    }
}
