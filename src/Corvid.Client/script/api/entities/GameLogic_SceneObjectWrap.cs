using GameLogic;

[ScriptExport(typeof(SceneObject), "CS", Step = 1)]
internal static partial class GameLogic_SceneObjectWrap;
