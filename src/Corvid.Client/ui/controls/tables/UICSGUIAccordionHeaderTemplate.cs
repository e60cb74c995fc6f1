using CorvidEngine.UI;

namespace CSGUITemplate;

/// <summary>Names the caption of an accordion's heading.</summary>
public class UICSGUIAccordionHeaderTemplate : Behaviour
{
    public Text? Text;
}
