using GameLogic;

[ScriptExport(typeof(MovableSceneObject), "CS", Step = 1)]
internal static partial class GameLogic_MovableSceneObjectWrap;
