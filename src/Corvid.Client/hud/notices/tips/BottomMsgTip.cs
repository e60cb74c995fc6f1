using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The small window, behind the others, in which changes of the player's attributes rise.</summary>
public sealed class BottomMsgTip : Behaviour
{
    private static BottomMsgTip? _instance;

    public SystemMsgTipMult? _playerAttrChange;

    public static BottomMsgTip? Instacne => _instance;

    public void AddAttrChangeNotify(string msg) => _playerAttrChange.OrNull()?.AddTip(msg, false);

    public void ClearAllMsg() => _playerAttrChange.OrNull()?.ClearMsg();

    protected override void OnCreated()
    {
        _instance = this;
        CSGUIManager.Instance.OrNull()?.SetCanvasCameraToBottom(GetComponent<Canvas>());
    }
}
