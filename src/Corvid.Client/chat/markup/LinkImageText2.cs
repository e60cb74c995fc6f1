using Framework;

/// <summary>Reports a click on the button of an inline image.</summary>
public sealed class LinkImageText2 : Behaviour
{
    private const string ActionOption = "opera=";
    private const int LevelsBelowPanel = 7;

    /// <summary>The name of the panel that the button stands in, "-1" when it stands too shallow; known from the first click.</summary>
    private string? superParentName;
    private bool isInSimpleChat;

    public void OnBtnClick(GameObject button)
    {
        if (AncestorOf(button, 2).OrNull()?.GetComponent<LinkImageText>() is not { } text)
            return;

        if (text.Content.IndexOf(ActionOption, StringComparison.Ordinal) > 0)
        {
            foreach (string piece in text.Content.Split(' ').Where(piece => piece.Contains(ActionOption)))
                ChatInterface.OnHRefClickEvent("", 0f, 0f, "", piece.Replace(ActionOption, ""), GameObject);
        }
        else
        {
            if (superParentName is null)
            {
                superParentName = AncestorOf(button, LevelsBelowPanel).OrNull()?.Name ?? "-1";
                isInSimpleChat = superParentName.Contains("SimpleChat");
            }
            if (isInSimpleChat)
                ChatInterface.OpenChatWin();
        }
    }

    private static Transform? AncestorOf(GameObject start, int levels)
    {
        Transform? ancestor = start.Transform;
        for (; levels > 0 && ancestor.IsAlive(); levels--)
            ancestor = ancestor.Parent;
        return ancestor;
    }
}
