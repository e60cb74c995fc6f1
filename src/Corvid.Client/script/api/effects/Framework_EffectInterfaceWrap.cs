namespace Corvid.Client.Exports;

[ScriptExport(typeof(Framework.EffectInterface), "CS")]
[Members("PlayEffect_Creature_Position PlayEffect_Creature_Transform PlayEffect_Creature_Follow")]
[Members("PlayEffect_Player_Position PlayEffect_Player_Transform PlayEffect_Player_Follow")]
[Members("EntityPlayEffect PlayEffect_World PlayEffect_WorldXZ")]
[Members("PlayEffect_UI PlayEffect_UIEX PlayEffect_UI_Scale_EX PlayEffect_UIByMark PlayEffect_UIEXByMark")]
[Members("SleepEffect StopEffect StopAllEffect StopEffectByMark StopEffectByMarkList")]
[Members("DestroyDetachingEffect SetDowloadEffectOfLayer")]
internal static partial class Framework_EffectInterfaceWrap;
