namespace CorvidEngine.UI;

/// <summary>A component that asks for a size for its rectangle.</summary>
public interface ILayoutSource
{
    /// <summary>Among the sources of one object the highest priority wins, and then the largest value.</summary>
    int LayoutPriority => 0;

    /// <summary>Axis 0 is the width and 1 the height. Widths are settled before heights are asked for.</summary>
    LayoutSize Measure(int axis);
}
