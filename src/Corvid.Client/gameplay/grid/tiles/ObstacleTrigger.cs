using SceneEditor;

namespace AStarPathFinder;

/// <summary>The rectangles of a map that block the way while they are active.</summary>
public sealed class ObstacleTrigger : List<SETriggerRectData>;
