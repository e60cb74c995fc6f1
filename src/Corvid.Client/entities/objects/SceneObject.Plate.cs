using CorvidEngine.Rendering;
using Framework;
using NetWorkUnit;

namespace GameLogic;

// The name plate, which is made by the first call that shows something on it.
public abstract partial class SceneObject : HUDComponent.HUDComponentTarget
{
    private HUDComponent? _mHudHP;

    /// <summary>The kind of plate that it gets.</summary>
    public int mHUDPrefabIndex;

    /// <summary>A plate has been made for this life; a pooled object makes a new one in its next life.</summary>
    private bool _mHasHUD;

    public bool HasHUD => _mHasHUD && _mHudHP.IsAlive();
    public bool IsChatDialogueCool => isChatDialogueCool;

    /// <summary>While set, the scripts hold the creature's next chat bubble back.</summary>
    public bool isChatDialogueCool;

    /// <summary>The seconds of the last cooling that the scripts asked for; 0 once a bubble has cleared it.</summary>
    public float chatDialogueCoolTime;

    /// <summary>Makes the plate, unless this life has one.</summary>
    public abstract void CreateHUD();

    public void PreCreateHUD() => CreateHUD();

    public void SetHUDPrefabIndex(int index) => mHUDPrefabIndex = index;

    public HUDComponent? GetHudNode() => _mHudHP;

    public Transform? GetHudTransform() => _mHudHP.OrNull()?.Transform;

    public void SetHUDVisible(bool flag) => EnsureHUD().OrNull()?.SetVisible(flag);

    /// <summary>Null hides the name.</summary>
    public virtual void SetHUDName(string? name, bool fadeout)
    {
        if (name is not null || HasHUD)
            EnsureHUD().OrNull()?.SetName(name, fadeout);
    }

    public void SetNameVisible(bool active) => EnsureHUD().OrNull()?.SetNameVisible(active);

    public void SetNameColor(Color color) => _mHudHP.OrNull()?.SetNameColor(color);

    public virtual void SetOfflineText(bool visible) => _mHudHP.OrNull()?.SetOfflineText(visible);

    public void SetTaskIcon(int state) => EnsureHUD().OrNull()?.SetTaskState(state);

    public void SetGuildName(string? GuildName, string? GuildPos) =>
        EnsureHUD().OrNull()?.SetGuildText(GuildName, GuildPos);

    public void SetHUDActive(int state) => EnsureHUD().OrNull()?.SetHUDActive(state);

    public void SetHUDPrefix(bool isShow, string? str) => EnsureHUD().OrNull()?.SetPrefix(isShow, str);

    public void SetCountDown(int seconds) => EnsureHUD().OrNull()?.SetCountDown(seconds);

    public void SetTouXian(bool isShow, string? first, string? second, string? third) =>
        EnsureHUD().OrNull()?.SetTouXian(isShow, first, second, third);

    public void SetChat(string? str) => EnsureHUD().OrNull()?.SetChat(str);

    /// <param name="time">0 or less leaves the bubble up.</param>
    public void SetChatDialogue(string? str, float time)
    {
        (isChatDialogueCool, chatDialogueCoolTime) = (false, 0f);
        EnsureHUD().OrNull()?.SetChatDialogue(str, time);
    }

    public bool IsChatDialogue() => _mHudHP.IsAlive() && _mHudHP.IsChatDialogue();

    /// <summary>Cools the bubble for <paramref name="t"/> seconds from now; a new call restarts the wait.</summary>
    public void SetChatDialogueCoolTime(float t)
    {
        chatDialogueCoolTime = t;
        isChatDialogueCool = true;
        CancelCalls(CoolChatDialogue);
        CallAfter(t, CoolChatDialogue);
    }

    public void CoolChatDialogue() => (isChatDialogueCool, chatDialogueCoolTime) = (false, 0f);

    public void StartEmot(int icon, float duration) => EnsureHUD().OrNull()?.StartEmot(icon, duration);

    public void EndEmot(int icon) => EnsureHUD().OrNull()?.EndEmot(icon);

    public void AttachHUDSlot(int slot, string? assetbundle, string? assetname) =>
        EnsureHUD().OrNull()?.AttachHUDSlot(slot, assetbundle, assetname);

    public void AttachHUDSprite(int slot, string? assetbundle, string? assetname) =>
        EnsureHUD().OrNull()?.AttachHUDSprite(slot, assetbundle, assetname);

    public void SetHPBarSprite(Sprite? sprite) => _mHudHP.OrNull()?.SetHPBarSprite(sprite);

    public void ShowHPBar(bool fadeout)
    {
        if (!IsDead && EntityAttr is creature_attr attr && TryGetHPRatio(attr.hp, out float ratio))
            DisplayHPBar(ratio, fadeout);
    }

    public void DisplayHPBar(float f, bool fadeout)
    {
        if (EnsureHUD().OrNull() is not { } plate)
            return;

        plate.ShowHPBar(f, fadeout);
        if (
            OptionInterface.IsEntityTypeSupportMPBar((int)EntityType)
            && EntityAttr is creature_attr { maxMP: not 0 } attr
        )
            plate.ShowMPBar((float)attr.mp / attr.maxMP, fadeout);
    }

    public void UpdateHPBar(float f) => _mHudHP.OrNull()?.UpdateHPBar(f);

    public void UpdateMPBar(float f)
    {
        if (_mHudHP.IsAlive() && OptionInterface.IsEntityTypeSupportMPBar((int)EntityType))
            _mHudHP.UpdateMPBar(f);
    }

    public void HideHPBar(bool fadeout) => _mHudHP.OrNull()?.HideHP(fadeout);

    public void SetDebug(string? text) { }

    /// <summary>Takes a plate of its kind. There is none to be had before the HUD canvas exists.</summary>
    protected void LinkHUD()
    {
        _mHudHP = HUDCanvas.LinkActor(this, mHUDPrefabIndex);
        _mHasHUD = _mHudHP.IsAlive();
    }

    private HUDComponent? EnsureHUD()
    {
        CreateHUD();
        return _mHudHP;
    }

    private void ReleaseHUD()
    {
        if (_mHudHP.IsAlive())
        {
            HUDCanvas.UnLinkActor(_mHudHP);
            _mHudHP.Despawn();
        }
        _mHudHP = null;
        _mHasHUD = false;
    }

    private bool TryGetHPRatio(ulong hp, out float ratio)
    {
        ulong maxHP = (EntityAttr as creature_attr)?.maxHP ?? 0;
        ratio = maxHP == 0 ? 0f : (float)((double)hp / maxHP);
        return maxHP != 0;
    }
}
