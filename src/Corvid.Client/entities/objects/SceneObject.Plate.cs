using CorvidEngine.Rendering;
using NetWorkUnit;

namespace GameLogic;

// The name plate, which is made by the first call that shows something on it.
// TODO(hud): implement HUDComponent.HUDComponentTarget, and hold the plate: GetHudNode() answers it, CreateHUD sets it.
public abstract partial class SceneObject
{
    /// <summary>The kind of plate that it gets.</summary>
    public int mHUDPrefabIndex { get; private set; }
    public bool HasHUD { get; protected set; }
    public bool IsChatDialogueCool { get; private set; }

    /// <summary>Makes the plate, unless this life has one.</summary>
    public abstract void CreateHUD();

    public void PreCreateHUD() => CreateHUD();

    public void SetHUDPrefabIndex(int index) => mHUDPrefabIndex = index;

    // TODO(hud): the plate's transform, when there is a plate.
    public Transform? GetHudTransform() => null;

    // TODO(hud): then SetVisible(flag) of the plate's pooled asset.
    public void SetHUDVisible(bool flag) => CreateHUD();

    /// <summary>Null hides the name.</summary>
    public virtual void SetHUDName(string? name, bool fadeout)
    {
        // TODO(hud): then the plate's SetName(name, fadeout).
        if (name is not null || HasHUD)
            CreateHUD();
    }

    // TODO(hud): then the plate's SetNameVisible(active).
    public void SetNameVisible(bool active) => CreateHUD();

    // TODO(hud): with a plate, its SetNameColor(color).
    public void SetNameColor(Color color) { }

    // TODO(hud): with a plate, its SetOfflineText(visible).
    public virtual void SetOfflineText(bool visible) { }

    // TODO(hud): then the plate's SetTaskState(state).
    public void SetTaskIcon(int state) => CreateHUD();

    // TODO(hud): then the plate's SetGuildText(GuildName, GuildPos).
    public void SetGuildName(string? GuildName, string? GuildPos) => CreateHUD();

    // TODO(hud): then the plate's SetHUDActive(state).
    public void SetHUDActive(int state) => CreateHUD();

    // TODO(hud): then the plate's SetPrefix(isShow, str).
    public void SetHUDPrefix(bool isShow, string? str) => CreateHUD();

    // TODO(hud): then the plate's SetCountDown(seconds).
    public void SetCountDown(int seconds) => CreateHUD();

    // TODO(hud): then the plate's SetTouXian with the same arguments.
    public void SetTouXian(bool isShow, string? first, string? second, string? third) => CreateHUD();

    // TODO(hud): then the plate's SetChat(str).
    public void SetChat(string? str) => CreateHUD();

    /// <param name="time">0 or less leaves the bubble up.</param>
    public void SetChatDialogue(string? str, float time)
    {
        CoolChatDialogue();
        // TODO(hud): then the plate's SetChatDialogue(str, time).
        CreateHUD();
    }

    // TODO(hud): with a plate, its IsChatDialogue.
    public bool IsChatDialogue() => false;

    public void SetChatDialogueCoolTime(float t)
    {
        IsChatDialogueCool = true;
        CancelCalls(CoolChatDialogue);
        CallAfter(t, CoolChatDialogue);
    }

    public void CoolChatDialogue() => IsChatDialogueCool = false;

    // TODO(hud): then the plate's StartEmot(icon, duration).
    public void StartEmot(int icon, float duration) => CreateHUD();

    // TODO(hud): then the plate's EndEmot(icon).
    public void EndEmot(int icon) => CreateHUD();

    // TODO(hud): then the plate's AttachHUDSlot with the same arguments.
    public void AttachHUDSlot(int slot, string? assetbundle, string? assetname) => CreateHUD();

    // TODO(hud): then the plate's AttachHUDSprite with the same arguments.
    public void AttachHUDSprite(int slot, string? assetbundle, string? assetname) => CreateHUD();

    // TODO(hud): with a plate, its SetHPBarSprite(sprite).
    public void SetHPBarSprite(Sprite? sprite) { }

    public void ShowHPBar(bool fadeout)
    {
        if (!IsDead && EntityAttr is creature_attr attr && TryGetHPRatio(attr.hp, out float ratio))
            DisplayHPBar(ratio, fadeout);
    }

    // TODO(hud): then the plate's ShowHPBar(f, fadeout); and when OptionInterface.IsEntityTypeSupportMPBar(EntityType), the
    // plate has MP_Progress and the bag's maxMP is not 0, its ShowMPBar(mp / maxMP, fadeout).
    public void DisplayHPBar(float f, bool fadeout) => CreateHUD();

    // TODO(hud): with a plate, its UpdateHPBar(f).
    public void UpdateHPBar(float f) { }

    // TODO(hud): with a plate, when OptionInterface.IsEntityTypeSupportMPBar(EntityType), its UpdateMPBar(f).
    public void UpdateMPBar(float f) { }

    // TODO(hud): with a plate, its HideHP(fadeout).
    public void HideHPBar(bool fadeout) { }

    public void SetDebug(string? text) { }

    // TODO(hud): with a plate, first HUDCanvas.UnLinkActor(plate) and its Despawn(), then forget it.
    private void ReleaseHUD() => HasHUD = false;

    private bool TryGetHPRatio(ulong hp, out float ratio)
    {
        ulong maxHP = (EntityAttr as creature_attr)?.maxHP ?? 0;
        ratio = maxHP == 0 ? 0f : (float)((double)hp / maxHP);
        return maxHP != 0;
    }
}
