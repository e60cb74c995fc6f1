using CorvidEngine.UI;

/// <summary>Turns the typed escapes \n, \t and \r in the text on its object into those characters, once.</summary>
public sealed class TextESCSupport : Behaviour
{
    protected override void OnFirstFrame()
    {
        Text text = this.Require<Text>();
        text.Content = text.Content.Replace(@"\n", "\n").Replace(@"\t", "\t").Replace(@"\r", "\r");
    }
}
