using SceneEditor;

namespace GameState;

/// <summary>The rectangles of a map that mark its regions, each with the region's number as its id.</summary>
public sealed class AttributeArea : List<SETriggerRectData>;
