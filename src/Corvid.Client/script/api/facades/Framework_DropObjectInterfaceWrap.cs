[ScriptExport(typeof(Framework.DropObjectInterface), "CS")]
[Members("Recv_UpdateDropTimeOut Recv_ClientDropObjec_Carges Create_DropObjectCollector Enable_DropObjectCollector")]
[Members("IsCollectCD BagIsMax CollectCD CollectRange CollectAITimeout NotifyMsgCoolDown")]
[Members("HasDropObjectPickUp IsOutSideLoot")]
internal static partial class Framework_DropObjectInterfaceWrap;
