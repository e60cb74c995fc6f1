using System.Globalization;
using Framework;
using GameState;
using GameState.Command;
using NetWorkUnit;

namespace GameLogic;

/// <summary>A player's companion. It never counts as dead, and no query finds it.</summary>
public abstract class Pet : NPCBase
{
    private const int ReliveBehavior = 2;

    // The kind whose starting speed every pet takes.
    private const int SpeedVocation = 1;

    /// <summary>Its place in its owner's formation.</summary>
    public int FormationID { get; set; }

    /// <summary>The id of the pet itself, which only <see cref="InitAIProperty"/> of this class fills in.</summary>
    public int mPetGUID { get; protected set; }

    public override bool IsDead => false;

    /// <summary>The camp that it has whatever it is given.</summary>
    protected abstract int FixedCamp { get; }

    public override void SetCampValue(int val)
    {
        CampValue = FixedCamp;
        SetCollider2DFlag(0);
    }

    public override void InitProperty()
    {
        base.InitProperty();
        mMonsterID = EntityID;
    }

    /// <summary>The step that every pet would share; both kinds of pet replace it with their own.</summary>
    public override void InitAIProperty()
    {
        mPetGUID = (int)(attribute?.npc_func ?? 0);
        if (PlayerAvatarModel.Instance().GetAvatarDefault(SpeedVocation) is { } defaults)
            _mDefaultMoveSpeed = defaults.fMoveSpeed;
    }

    public override void InitVisible()
    {
        base.InitVisible();
        LoadPetWeapon();
    }

    public void LoadPetWeapon()
    {
        if (attribute is { monster_weapon: > 0 } attr)
            ChangeWeapon(attr.monster_weapon);
    }

    public override void SetHUDName(string? name, bool fadeout)
    {
        base.SetHUDName(name, fadeout);
        if (attribute is { } attr)
            ColorName(attr.pet_type = attr.namecolor);
    }

    public override bool IntAttrChangeHandler(int key, int oldvalue)
    {
        bool handled = base.IntAttrChangeHandler(key, oldvalue);
        if (attribute is not { } attr || key != monster_def.P_MONSTER_WEAPON)
            return handled;
        if (attr.monster_weapon != oldvalue)
            ChangeWeapon(attr.monster_weapon);
        return true;
    }

    public override bool UIntAttrChangeHandler(int key, uint oldvalue)
    {
        bool handled = base.UIntAttrChangeHandler(key, oldvalue);
        if (attribute is not { } attr || key != monster_def.P_PET_COLOR)
            return handled;
        ColorName(attr.pet_type);
        return true;
    }

    public override bool CommandRelive()
    {
        base.CommandRelive();
        return RunCommand(DoneSetupCommandRelive());
    }

    public AnyCommand DoneSetupCommandRelive()
    {
        AnyCommand command = AnyCommand.Create();
        command.Init(this, ReliveBehavior, 0);
        return command;
    }

    private void ColorName(uint alias) =>
        SetNameColor(ColorSettings.Instance().GetColor(alias.ToString(CultureInfo.InvariantCulture)));
}
