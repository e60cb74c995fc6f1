using CorvidEngine.UI;

/// <summary>Turns the typed escapes \n, \t and \r in the text on its object into those characters, once.</summary>
public sealed class TextESCSupport : Behaviour
{
    public Text? t;

    protected override void OnFirstFrame()
    {
        t = this.Require<Text>();
        t.Content = t.Content.Replace(@"\n", "\n").Replace(@"\t", "\t").Replace(@"\r", "\r");
    }
}
