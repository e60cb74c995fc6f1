namespace CorvidEngine.UI;

/// <summary>Which size a <see cref="SizeFitter"/> gives its rectangle along one axis.</summary>
public enum FitMode
{
    None,
    Min,
    Preferred,
}
