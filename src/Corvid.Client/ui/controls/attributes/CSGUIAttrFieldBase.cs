using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The row of a character or item panel that shows one attribute's name and value.</summary>
public class CSGUIAttrFieldBase : CSGUIWidgetBase
{
    public Text? label;
    public Text? value;

    public void SetLabel(string? text) => Part(label).Content = text ?? "";

    public void SetValue(string? text) => Part(value).Content = text ?? "";

    /// <summary>A part that the row's template must have named.</summary>
    protected T Part<T>(T? part)
        where T : Component =>
        part.OrNull() ?? throw new InvalidOperationException($"The attribute field '{Name}' lacks a {typeof(T).Name}.");
}
