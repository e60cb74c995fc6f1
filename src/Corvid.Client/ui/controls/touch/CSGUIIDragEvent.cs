using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A component that hears a drag from its beginning to its end.</summary>
public interface CSGUIIDragEvent : IBeginDragHandler, IDragHandler, IEndDragHandler;
