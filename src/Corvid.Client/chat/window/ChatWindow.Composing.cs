using System.Globalization;
using CorvidEngine.UI;
using Framework;

namespace GameLogic.GUI;

// The input, in which emotes and links stand as short tokens until the line is sent.
public sealed partial class ChatWindow
{
    private const int LongestInput = 50;
    private const string TooLong = "输入文本超出字数限制，最多可输入50个汉字";
    private const int EmoteSize = 28;

    public InputField? InputField;
    public bool ClearInputAfterSendOK = true;
    public bool ClearReplaceTextAfterSendOK = true;

    private readonly OrderedDictionary<string, string> mCurrentTextReplace = [];

    private string Typed
    {
        get => InputField.OrNull()?.Content ?? "";
        set => InputField.OrNull()?.Content = value;
    }

    public static string ZhuangBeiFormat(int itemId, string name, string color, string data) =>
        ChatMarkup.MakeLink($"[{name}]", color, $"ZhuangBeiId,{data}");

    public void DOSend()
    {
        if (!InputField.IsAlive() || !InputField.Interactable || Typed.Length == 0)
            return;
        if (Typed.Length > LongestInput)
        {
            ChatInterface.Toast(TooLong);
            KeepEditing();
            return;
        }

        string line = ReplaceTokens(ChatInterface.MakeChatString(Typed));
        if (ChatHandler.IsAlive() && ChatHandler.Req_SendAnyMessage(line, ChatMessageHandler.TypedLine, 0))
        {
            if (ClearInputAfterSendOK)
                Typed = "";
            if (ClearReplaceTextAfterSendOK)
                mCurrentTextReplace.Clear();
        }
        // The window is open for talking: the next line is typed straight after this one, sent or refused.
        KeepEditing();
        OnMoreCloseClick();
    }

    // A line sent with the return key keeps the keys in the input, so they do not reach the game's short cuts.
    private void KeepEditing()
    {
        if (InputField.IsAlive() && InputField.IsFocused)
            InputField.Focus();
    }

    public bool DOReq_SendPublicMessage(int channel, string text, bool pay) =>
        ChatHandler.IsAlive() && ChatHandler.Req_SendPublicMessage(channel, text, pay);

    /// <summary>Without a token it forgets them all, and without markup that one.</summary>
    public void SetReplaceText(string? token, string? markup)
    {
        if (token is null)
            mCurrentTextReplace.Clear();
        else if (markup is null)
            mCurrentTextReplace.Remove(token);
        else
            mCurrentTextReplace[token] = markup;
    }

    /// <param name="emote">A button that is named after its sprite animation.</param>
    public void EmotClick(GameObject emote)
    {
        string token = $"[{emote.Name}]";
        Typed += token;
        InputField.OrNull()?.CaretPosition = Typed.Length;
        SetReplaceText(token, $"<quad size={EmoteSize} ani={emote.Name} />");
    }

    public void OnZhuangBeiItemClick(int itemId, string name, string color, string data)
    {
        string token = $"[{name}]";
        Typed = token;
        SetReplaceText(token, ZhuangBeiFormat(itemId, name, color, data));
    }

    /// <summary>Sends a link to a place at once, or the scene's bare name when a coordinate is -1.</summary>
    public void SendLocation(Vector3 position, string sceneName, int sceneId)
    {
        string draft = Typed;
        string token = sceneName;
        if (position is not ({ X: -1f } or { Y: -1f } or { Z: -1f }))
        {
            token += string.Create(
                CultureInfo.InvariantCulture,
                $"({(int)MathF.Round(position.X)},{(int)MathF.Round(position.Z)})"
            );
            string place = string.Create(CultureInfo.InvariantCulture, $"{position.X},{position.Z},{sceneId}");
            SetReplaceText(
                token,
                $"<quad size=0 ani=xiaofeixie opera=XiaoFeiXie,{place} /> {ChatMarkup.MakeLink(token, "1", $"WeiZhi,{place}")}  "
            );
        }
        Typed = token;
        DOSend();
        Typed = draft;
    }

    /// <summary>An emote is replaced wherever it stands and any other token once. What has been put in is not searched.</summary>
    private string ReplaceTokens(string typed)
    {
        List<(string Text, bool IsMarkup)> pieces = [(typed, false)];
        foreach ((string token, string markup) in mCurrentTextReplace)
        {
            for (int index = 0; index < pieces.Count && token.Length > 0; index++)
            {
                (string text, bool isMarkup) = pieces[index];
                int at = isMarkup ? -1 : text.IndexOf(token, StringComparison.Ordinal);
                if (at < 0)
                    continue;

                pieces[index] = (text[..at], false);
                pieces.InsertRange(index + 1, [(markup, true), (text[(at + token.Length)..], false)]);
                if (!token.Contains("emot", StringComparison.OrdinalIgnoreCase))
                    break;
            }
        }
        return string.Concat(pieces.Select(piece => piece.Text));
    }
}
