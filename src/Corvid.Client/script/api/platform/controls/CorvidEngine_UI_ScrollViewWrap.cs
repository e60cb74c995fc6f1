using CorvidEngine.UI;

[ScriptExport(typeof(ScrollView), "UI", Step = 1)]
[Members("content viewport horizontal vertical movement elasticity inertia decelerationRate velocity")]
[Members("normalizedPosition horizontalNormalizedPosition verticalNormalizedPosition isDragging isMoving")]
[Members("valueChanged:get")]
[Members("StopMovement")]
internal static partial class CorvidEngine_UI_ScrollViewWrap;
