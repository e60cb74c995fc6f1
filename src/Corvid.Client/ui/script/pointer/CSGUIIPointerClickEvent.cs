using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A component that hears presses, releases and clicks.</summary>
public interface CSGUIIPointerClickEvent : IPointerClickHandler, IPointerUpHandler, IPointerDownHandler;
