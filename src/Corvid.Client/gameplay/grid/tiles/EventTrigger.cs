using SceneEditor;

namespace AStarPathFinder;

/// <summary>The rectangles of a map whose scene effects the scripts switch on and off.</summary>
public sealed class EventTrigger : List<SETriggerRectData>;
