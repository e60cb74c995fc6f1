using CorvidEngine.UI;

namespace CSGUITemplate;

/// <summary>Names the caption of an accordion's row.</summary>
public class UICSGUIAccordionContentItemTemplate : Behaviour
{
    public Text? Text;
}
