namespace Corvid.Client.Exports;

[ScriptExport(typeof(ActionSystem.ActionEvalInterface), "CS")]
[Members(
    "Set_GlobalVariable_int Set_GlobalVariable_uint Set_GlobalVariable_long Set_GlobalVariable_float",
    "Set_GlobalVariable_string Set_GlobalVariable_List_int Set_GlobalVariable_List_uint Set_GlobalVariable_List_long",
    "Set_GlobalVariable_List_ulong Set_GlobalVariable_List_float Set_GlobalVariable_List_string Set_ActionEvalManager"
)]
internal static partial class ActionSystem_ActionEvalInterfaceWrap;
