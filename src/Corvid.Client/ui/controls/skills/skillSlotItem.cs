using CorvidEngine.UI;
using GameState;

namespace CSGUI;

/// <summary>A skill slot that can be dragged.</summary>
public class skillSlotItem : SkillSlotWidget<skillSlotItem>, IDragHandler
{
    private Action<Vector3>? _onDrag;

    /// <summary>For the owner to heed: the slot reports the pointer all the same.</summary>
    public bool isLockTouch { get; private set; }

    public void SetIcon(int id) => SetIconName(SkillModel.Instance.GetSkillIconName(id));

    public void SetLockTouch(bool b) => isLockTouch = b;

    public void ClearSkillSlot() => SetSkillId(-1);

    /// <summary>The callback gets the pointer's place on the screen.</summary>
    public void SetDragEvent(Action<Vector3>? callback) => _onDrag = callback;

    public void OnDrag(PointerEvent pointer) => _onDrag?.Invoke(pointer.Position);
}
