[ScriptExport(typeof(Common.RefList<Framework.ChatActorInfo>), "CS")]
[Members("Count this[]")]
internal static partial class Common_RefList_Framework_ChatActorInfoWrap;
