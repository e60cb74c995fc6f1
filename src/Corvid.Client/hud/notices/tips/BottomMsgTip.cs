using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The small window, behind the others, in which changes of the player's attributes rise.</summary>
public sealed class BottomMsgTip : Behaviour
{
    public SystemMsgTipMult? _playerAttrChange;

    public static BottomMsgTip? Instacne { get; private set; }

    public void AddAttrChangeNotify(string msg) => _playerAttrChange.OrNull()?.AddTip(msg);

    public void ClearAllMsg() => _playerAttrChange.OrNull()?.ClearMsg();

    protected override void OnCreated()
    {
        Instacne = this;
        CSGUIManager.Instance.OrNull()?.SetCanvasCameraToBottom(GetComponent<Canvas>());
    }
}
