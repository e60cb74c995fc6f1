using Framework;

[ScriptExport(typeof(MessageInterface), "CS", Step = 1)]
[Members("SendMessage SendMessageDelay AddEventListener RemoveEventListener")]
internal static partial class Framework_MessageInterfaceWrap;
