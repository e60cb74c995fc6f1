namespace Configs;

/// <summary>The layer that a window is placed on.</summary>
public enum UIWindowLayerType
{
    Canvas = -1,
    Bottom = 0,
    Mid = 1,
    Top = 2,
}
