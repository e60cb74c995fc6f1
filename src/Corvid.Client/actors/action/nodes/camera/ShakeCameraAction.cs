namespace ActionSystem;

/// <summary>A punch under another type code.</summary>
[Node(ActionType.ShakeCamera)]
public sealed class ShakeCameraAction : PunchCameraAction;
