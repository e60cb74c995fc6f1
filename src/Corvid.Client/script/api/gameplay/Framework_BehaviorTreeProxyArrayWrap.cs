[ScriptExport(typeof(Framework.BehaviorTreeProxyArray), "CS")]
[Members("InitBehaviors DisableBehavior SetupBehavior EnableBehavior GetBehaviorState SetBehaviorValue")]
[Members("SetBehaviorValueInt SetBehaviorValueBool SetBehaviorValueFloat SetBehaviorValueString SetBehaviorValueXZ")]
[Members("SetBehaviorValueTransform SetBehaviorValueVector3 SetBehaviorValueStringArray SetBehaviorValueGameObject")]
[Members("SendBehaviorEvent SendBehaviorEventString SendBehaviorEventVector3 SendBehaviorEventStringString")]
[Members("SendBehaviorEventStringVector3 SendBehaviorEventVector3Vector3 SendBehaviorEventStringArray")]
internal static partial class Framework_BehaviorTreeProxyArrayWrap;
