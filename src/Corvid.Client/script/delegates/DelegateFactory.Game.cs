// The game's own callback types.
[ScriptDelegate(typeof(GameCore.MsgDispatcher.EventHandler))]
[ScriptDelegate(typeof(Common.TimerComponent.TimeDelegate))]
[ScriptDelegate(typeof(NetWorkUnit.NetworkManagerBase.OnSocketErrorEventDelegate))]
[ScriptDelegate(typeof(NetWorkUnit.NetworkManagerBase.OnSocketTimeoutDelegate))]
public static partial class DelegateFactory;
