// The game's own callback types.
[ScriptDelegate(typeof(GameCore.MsgDispatcher.EventHandler))]
[ScriptDelegate(typeof(Common.TimerComponent.TimeDelegate))]
[ScriptDelegate(typeof(NetWorkUnit.NetworkManagerBase.OnSocketErrorEventDelegate))]
[ScriptDelegate(typeof(NetWorkUnit.NetworkManagerBase.OnSocketTimeoutDelegate))]
[ScriptDelegate(typeof(Loaders.LoadAssetRefCallback<GameObject>))]
[ScriptDelegate(typeof(Loaders.LoadAssetRefCallback<CorvidEngine.Rendering.Sprite>))]
[ScriptDelegate(typeof(Loaders.LoadAssetCallback<GameObject>))]
[ScriptDelegate(typeof(Loaders.LoadSpawnPoolCallback))]
[ScriptDelegate(typeof(Loaders.NeedDownloadCallback))]
[ScriptDelegate(typeof(Loaders.LoadAssetCallback<SpriteAnimation>))]
[ScriptDelegate(typeof(Lua.UIManager.CSGUIWindowLuaLoaded))]
[ScriptDelegate(typeof(Lua.UIManager.GameObjectLoaded))]
[ScriptDelegate(typeof(PointerDelegate), Step = 1)]
[ScriptDelegate(typeof(TouchEvent.TouchEventListener))]
[ScriptDelegate(typeof(Lua.RecyclingScrollerLua.GetPrefabIndex))]
[ScriptDelegate(typeof(Lua.RecyclingScrollerLua.GetCellHeight))]
// TODO(controls): [ScriptDelegate] for CSGUI.OnPointerEventDelegate
// TODO(controls): [ScriptDelegate] for CSGUI.OnSlotEventDelegate
[ScriptDelegate(typeof(CSGUI.CSGUIProgressbarBase.OnValueChangeDelegate))]
[ScriptDelegate(typeof(CSGUI.CSGUIProgressbarBase.OnFinishDelegate))]
[ScriptDelegate(typeof(CSGUI.CSGUIProgressbarBase.OnSlowBarProcessFinishedDelegate))]
// TODO(controls): [ScriptDelegate] for CSGUI.CSGUIListView.OnItemClippedDelegate
// TODO(controls): [ScriptDelegate] for CSGUI.CSGUIListView.OnItemRefreshDelegate
// TODO(controls): [ScriptDelegate] for CSGUI.BaseScrollView.BindDataDelegate
// TODO(display): [ScriptDelegate] for CSGUI.UIMapSystem.SingleItem.OnBtnClickDelegate
// TODO(display): [ScriptDelegate] for CSGUI.UIMapSystem.UIAreaMapItem.OnFlyBtnClickDelegate
[ScriptDelegate(typeof(CSGUI.CSGUIEntityBufferListenerBase.OnBuffClick))]
[ScriptDelegate(typeof(GameLogic.MovableSceneObject.MoveSpeedChangeCallback))]
[ScriptDelegate(typeof(GameLogic.PlayerAvatar.EntityFilter))]
[ScriptDelegate(typeof(GameState.Command.AnyCommand.UpdateCallback))]
[ScriptDelegate(typeof(GameState.Command.AnyCommand.CompleteCallback))]
[ScriptDelegate(typeof(Framework.GameInterface.PlayerUserSkillRequest))]
[ScriptDelegate(typeof(Framework.GameInterface.PlayerUserSkillResponse))]
[ScriptDelegate(typeof(Framework.GameInterface.EntityUserSkillRequest))]
[ScriptDelegate(typeof(Framework.GameInterface.EntityUserSkillResponse))]
[ScriptDelegate(typeof(Framework.SkillInterface.PlayerUserSkillRequest))]
[ScriptDelegate(typeof(Framework.SkillInterface.PlayerUserSkillResponse))]
[ScriptDelegate(typeof(Framework.SkillInterface.EntityUserSkillRequest))]
[ScriptDelegate(typeof(Framework.SkillInterface.EntityUserSkillResponse))]
[ScriptDelegate(typeof(Framework.DropObjectInterface.OnRecvDropObjectPickup))]
[ScriptDelegate(typeof(Helpers.ResourceHelper.OnDownloadCallback))]
// TODO(story): [ScriptDelegate] for Framework.MovieAnimationStage.PlaybackDelegate
// TODO(story): [ScriptDelegate] for Framework.MovieAnimationStage.VoidDelegate
// TODO(chat): [ScriptDelegate] for Framework.ChatInterface.OnRecvSystemMessage
// TODO(chat): [ScriptDelegate] for Framework.ChatInterface.OnRecvPublicChatStruct
public static partial class DelegateFactory;
