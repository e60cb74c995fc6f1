using CorvidEngine.UI;

namespace Locale;

/// <summary>Writes fixed texts into widgets when it is created. Each list of texts runs parallel to its list of widgets.</summary>
public sealed class UILocale : Behaviour
{
    public Text[]? textArray;
    public string[] textStringArray = [];
    public RichLabel[]? richLabelArray;
    public string[] richLabelStringArray = [];

    protected override void OnCreated()
    {
        Fill(textArray, textStringArray);
        Fill(richLabelArray, richLabelStringArray);
    }

    private static void Fill(Text[]? widgets, string[] texts)
    {
        for (int index = 0; index < widgets?.Length; index++)
            widgets[index].Content = texts[index];
    }
}
