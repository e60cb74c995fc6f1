using ConfigData;
using CorvidEngine.UI;
using CSGUI;
using NetWorkUnit;

/// <summary>A row of buff icons. A click on any of them calls back.</summary>
public sealed class ActiverBuffMinList : CSGUIEntityBufferListenerBase
{
    protected override void OnItemAdded(GameObject item, otherPlayerbufferStruct buff, buffconfig config)
    {
        ShowIcon(item.Transform, config);
        item.GetComponent<Button>().OrNull()?.Clicked.AddListener(CallBack);
    }
}
