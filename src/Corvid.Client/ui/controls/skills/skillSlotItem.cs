using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>A skill slot that can be dragged.</summary>
public class skillSlotItem : SkillSlotWidget<skillSlotItem>, IDragHandler
{
    /// <summary>Gets the pointer's place on the screen.</summary>
    public Action<Vector3>? eOnDragDelegate;

    private bool _isLockTouch;

    /// <summary>For the owner to heed: the slot reports the pointer all the same.</summary>
    public bool isLockTouch => _isLockTouch;

    public void SetIcon(int id) => SetIconName(SkillModel.Instance().GetSkillIconName(id));

    public void SetLockTouch(bool b) => _isLockTouch = b;

    public void ClearSkillSlot() => SetSkillId(-1);

    /// <summary>The callback gets the pointer's place on the screen.</summary>
    public void SetDragEvent(Action<Vector3>? callback) => eOnDragDelegate = callback;

    public void OnDrag(PointerEvent pointer) => eOnDragDelegate?.Invoke(pointer.Position);
}
