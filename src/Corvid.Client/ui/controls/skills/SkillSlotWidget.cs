/*
 * Keeps the state of a skill slot and passes its presses, releases and button clicks to callbacks
 * that the owner sets. Parts such as the lock and the level may be missing and are then skipped,
 * but whatever touches the icon needs it to be there. A derived class names itself as TSelf, so
 * that callbacks receive its own type and the casts to TSelf succeed. It may override TakesPresses
 * and OnBtnSubClick. Setting a callback replaces the one before it.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>What both kinds of skill slot share: the icon with its level and marks, a small button, and presses.</summary>
public abstract class SkillSlotWidget<TSelf> : CSGUIWidgetBase, IPointerDownHandler, IPointerUpHandler
    where TSelf : SkillSlotWidget<TSelf>
{
    public ImageEx? icon;

    /// <summary>Marks a skill that can be raised.</summary>
    public GameObject? redImage;
    public GameObject? lockImage;
    public GameObject? equipImage;
    public Button? subBtn;
    public Text? level;
    public GameObject? levelPanel;
    public int holeId = -1;

    /// <summary>Each gets the slot's place in the world, and the slot.</summary>
    public Action<Vector3, TSelf>? ePointerDownDelegate;
    public Action<Vector3, TSelf>? ePointerUpDelegate;
    public Action<TSelf>? onSubBtnClickDelegate;

    protected int _skillId;
    protected int _skillLevel;
    protected bool _isIconGray;
    protected bool _isSkillActived;

    /// <summary>0 for none.</summary>
    public int skillId => _skillId;
    public int skillLevel => _skillLevel;
    public bool isIconGray => _isIconGray;
    public bool isSkillActived => _isSkillActived;

    public Vector3 WorldPos
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    /// <summary>
    /// Asked anew at each press and each release, so a slot that begins to refuse between the two
    /// reports the press without its release. The small button does not ask it.
    /// </summary>
    protected virtual bool TakesPresses => true;

    public void SetSkillId(int id)
    {
        // The id is stored first because SetSubBtnActive reads it: 0 hides both the button and the
        // icon. Any other id shows the button but leaves the icon as it is, for SetIconName to
        // show.
        _skillId = id;
        SetSubBtnActive(true);
        if (id == 0)
            SetIconActive(false);
    }

    public void SetSkillLevel(int lv)
    {
        _skillLevel = lv;
        // At 0 or below the panel is hidden and the label keeps its old text.
        levelPanel.OrNull()?.SetActive(lv > 0);
        if (lv > 0)
            level.OrNull()?.Content = lv.ToText();
    }

    public void SetIconName(string? iconName)
    {
        SetIconActive(iconName is not null);
        if (iconName is null)
            spriteLoader.UnloadAssetRef(this.Require(icon));
        else
            spriteLoader.LoadIconAsset(this.Require(icon), iconName);
    }

    public void IconAssetCallback(object?[]? args, Sprite? sprite)
    {
        if (sprite.IsAlive())
            this.Require(icon).OverrideSprite = sprite;
    }

    public void SetIconGray(bool b)
    {
        this.Require(icon).SetGray(_isIconGray = b);
        lockImage.OrNull()?.GetComponent<ImageEx>().OrNull()?.SetGray(b);
    }

    public void SetIconActive(bool b) => this.Require(icon).GameObject.SetActive(b);

    public void SetLockIconActive(bool b) => lockImage.OrNull()?.SetActive(b);

    public void SetUpdateIconActive(bool b) => redImage.OrNull()?.SetActive(b);

    public void SetEquipImageActive(bool b) => equipImage.OrNull()?.SetActive(b);

    /// <summary>A slot without a skill never shows its button.</summary>
    public void SetSubBtnActive(bool b) => subBtn.OrNull()?.GameObject.SetActive(b && skillId != 0);

    public void SetSkillActived(bool b) => _isSkillActived = b;

    /// <summary>The callback gets the slot's place in the world, and the slot.</summary>
    public void SetClickDownEvent(Action<Vector3, TSelf>? callback) => ePointerDownDelegate = callback;

    public void SetClickUpEvent(Action<Vector3, TSelf>? callback) => ePointerUpDelegate = callback;

    public void SetSubBtnOnClickEvent(Action<TSelf>? callback) => onSubBtnClickDelegate = callback;

    public void OnPointerDown(PointerEvent pointer) => Report(ePointerDownDelegate);

    public void OnPointerUp(PointerEvent pointer) => Report(ePointerUpDelegate);

    protected virtual void OnBtnSubClick() => onSubBtnClickDelegate?.Invoke((TSelf)this);

    /// <summary>
    /// The listener reads onSubBtnClickDelegate only when a click comes, so the owner may set that
    /// callback before or after this runs.
    /// </summary>
    protected override void OnFirstFrame() => subBtn.OrNull()?.Clicked.AddListener(OnBtnSubClick);

    protected override void OnDestroyed()
    {
        subBtn.OrNull()?.Clicked.RemoveListener(OnBtnSubClick);
        base.OnDestroyed();
    }

    private void Report(Action<Vector3, TSelf>? callback)
    {
        if (TakesPresses)
            callback?.Invoke(WorldPos, (TSelf)this);
    }
}
