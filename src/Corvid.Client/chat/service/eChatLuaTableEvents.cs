namespace Framework;

/// <summary>The functions of the scripts' chat table, spelt as the scripts know them.</summary>
public enum eChatLuaTableEvents
{
    OnHRefClick,
    OnShowDialog,
    OnActorClick,
    OnPublicSend,
    OnPrivateSend,
    OnPirvateReceive,
    OnPublicReceive,
    ShowXiaoXiTongZhi2,
    HideXiapXiTongZhi2,
    OpenChatWin,
    OnChatBoxSetMessageData,
}
