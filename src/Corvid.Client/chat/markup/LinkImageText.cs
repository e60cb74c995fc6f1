using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using CorvidCommon;
using CorvidEngine.UI;
using CSGUI;
using Framework;

/// <summary>The text of a chat line: rich text with clickable links and inline images, as <see cref="ChatMarkup"/> writes them.</summary>
public partial class LinkImageText : Text, IPointerClickHandler
{
    private const int QuadCorners = 4;

    /// <summary>A size tag or an inline picture grows no larger than this many times the box's own font.</summary>
    private const float LargestSizeToFont = 2f;

    private static readonly StringBuilder s_TextBuilder = new();

    // Another player's line is drawn again at each change of the box, so what is wrong with it is logged once.
    private static readonly OnceLog BadLevels = new(256, "inline image levels that are no number");
    private static readonly Regex s_ImageRegex = ChatMarkup.Image;
    private static readonly Regex s_HrefRegex = ChatMarkup.Link;
    private static readonly Regex s_HrefIDRegex = new("<color=(.+?)>", ChatMarkup.Linear);

    public PrefabTypeEnum PrefabType = PrefabTypeEnum.Else;

    /// <summary>The template of an inline image, with a sprite-animation player and perhaps a button and a caption.</summary>
    public Image? ImagePrefab;

    /// <summary>Where an image's pivot sits from the bottom left of its placeholder, in units of its own size.</summary>
    public Vector2 ImageAlign = new(0f, 1f);

    private readonly List<HrefInfo> m_HrefInfos = [];
    private readonly List<ImageInfo> m_ImagesPool = [];

    /// <summary>The last vertex of each image's placeholder.</summary>
    private readonly List<int> m_ImagesVertexIndex = [];
    private readonly EasyHtmlTagParser m_EasyHtmlTagParser = new();
    private string m_rawText = "";

    /// <summary>The chat box that the text stands in, if any; it is looked up again with every text.</summary>
    private CSGUIChatBoxBase? _parentCompoment;

    /// <summary>Gets the "btn" option of an image whose button is clicked.</summary>
    public Action<string>? onButtonClick { get; set; }

    public IReadOnlyList<HrefInfo> Links => m_HrefInfos;

    public override TextSettings Settings => base.Settings with { LargestSize = FontSize * LargestSizeToFont };

    /// <summary>It takes chat markup, and gives the plain rich text that is drawn.</summary>
    [AllowNull]
    public override string Content
    {
        get => base.Content;
        set => rawText = value ?? "";
    }

    public string rawText
    {
        get => m_rawText;
        set
        {
            if (value == m_rawText)
                return;

            m_rawText = SpaceHand(InDefaultColor(value));
            string output = GetOutputText(m_rawText);
            UpdateQuadImage(output);
            base.Content = output;

            // The same words may now carry other links.
            SetVerticesDirty();
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        RectUtility.ScreenToLocalPoint(RectTransform, pointer.Position, pointer.PressCamera, out Vector2 point);
        if (m_HrefInfos.Find(link => link.boxes.Exists(box => box.Contains(point))) is { } clicked)
            ChatInterface.OnHRefClickEvent(Name, point.X, point.Y, clicked.name, clicked.val, GameObject);
        else if (PrefabType == PrefabTypeEnum.ChatQuick)
            ChatInterface.OpenChatWin();
    }

    /// <summary>The button of an inline image was clicked; its "btn" option is handed on.</summary>
    public void OnButtonClick(string value) => onButtonClick?.Invoke(value);

    /// <summary>Records the links of a text, and replaces each by its coloured name.</summary>
    protected virtual string GetOutputText(string text)
    {
        text = text.Replace("·", "");
        s_TextBuilder.Clear();
        m_HrefInfos.Clear();
        int copied = 0;
        foreach (Match link in s_HrefRegex.Matches(text))
        {
            string name = link.Groups[1].Value;
            if (AppDataModel.isRidChatLaHei && name == "[拉黑]")
                name = "";
            string code = ColorSettings.Instance().GetColorCode(link.Groups[2].Value);
            s_TextBuilder.Append(text, copied, link.Index - copied).Append($"<color={code}>");
            m_HrefInfos.Add(
                new HrefInfo(
                    s_TextBuilder.Length - 1,
                    name,
                    link.Groups[3].Value,
                    Color.TryParseHtml(code, out Color color) ? color : Color.White
                )
            );
            s_TextBuilder.Append(name).Append("</color>");
            copied = link.Index + link.Length;
        }
        return s_TextBuilder.Append(text, copied, text.Length - copied).ToString();
    }

    /// <summary>Blanks outside tags become no-break spaces, so that each has a quad and no line breaks early at one.</summary>
    private static string SpaceHand(string text) => string.Create(text.Length, text, static (output, input) =>
        {
            bool isInTag = false;
            for (int index = 0; index < input.Length; index++)
            {
                isInTag = input[index] == '<' || (isInTag && input[index] != '>');
                output[index] = input[index] == ' ' && !isInTag ? '\u00A0' : input[index];
            }
        });

    private string InDefaultColor(string text)
    {
        _parentCompoment = Transform.Parent.OrNull()?.GetComponent<CSGUIChatBoxBase>();
        if (_parentCompoment is null)
            return text;
        return PrefabType switch
        {
            PrefabTypeEnum.DinfeColor => text,
            PrefabTypeEnum.ChatFullRight or PrefabTypeEnum.ChatFullMid => $"<color=#d7d7d7>{text}</color>",
            _ => $"<color=#c6b4a6>{text}</color>",
        };
    }

    private void UpdateQuadImage(string output)
    {
        m_ImagesVertexIndex.Clear();
        foreach (ImageInfo image in m_ImagesPool)
            image.OnRecycle();
        m_EasyHtmlTagParser.onTag ??= OnHtmlTag;
        m_EasyHtmlTagParser.ParseTags(output);
    }

    private bool OnHtmlTag(int tagEnd, string tag, EasyHtmlTagParser parser)
    {
        if (!OnImageTag(parser.chQuedIndex, tag))
            return OnHRefTag(tagEnd, parser.chQuedIndex, tag);

        parser.chQuedIndex++;
        return true;
    }

    private bool OnHRefTag(int tagEnd, int charIndex, string tag)
    {
        if (m_HrefInfos.Count == 0 || !s_HrefIDRegex.IsMatch(tag))
            return false;

        foreach (HrefInfo link in m_HrefInfos)
        {
            if (link.id != tagEnd)
                continue;

            // The blanks of a name stood inside the link's tag, so they are plain ones and have no quads.
            int glyphs = link.name.Length - link.name.AsSpan().Count(' ');
            (link.startIndex, link.endIndex) = (QuadCorners * charIndex, QuadCorners * (charIndex + glyphs) - 1);
            return true;
        }
        return false;
    }

    private bool OnImageTag(int charIndex, string tag)
    {
        if (s_ImageRegex.Match(tag) is not { Success: true } match)
            return false;
        if (!ImagePrefab.IsAlive())
            return true;

        m_ImagesVertexIndex.Add(QuadCorners * charIndex + QuadCorners - 1);
        if (m_ImagesPool.Count < m_ImagesVertexIndex.Count)
        {
            Image instance = Instantiate(ImagePrefab, Transform);
            instance.GameObject.Layer = GameObject.Layer;
            (instance.Transform.LocalPosition, instance.Transform.LocalRotation, instance.Transform.LocalScale) = (
                Vector3.Zero,
                Quaternion.Identity,
                Vector3.One
            );
            m_ImagesPool.Add(new ImageInfo(instance));
        }
        ApplyOptions(m_ImagesPool[m_ImagesVertexIndex.Count - 1], match.Groups[2].Value);
        return true;
    }

    private void ApplyOptions(ImageInfo image, string options)
    {
        foreach (string option in options.Split(' '))
        {
            switch (option.Split('='))
            {
                case ["lvl", string value]:
                    if (!int.TryParse(value, CultureInfo.InvariantCulture, out int level))
                    {
                        BadLevels.Write(LogKind.Warning, $"[chat] the level of an inline image is no number: {value}");
                        return;
                    }
                    if (LocalSpeaker.Level < level)
                        return;
                    break;
                case ["ani", string value]:
                    image.PlayAnimation(value);
                    break;
                case ["btn", string value]:
                    image.SetButton(() => OnButtonClick(value));
                    break;
                case ["txt", string value]:
                    image.SetText(value);
                    break;
            }
        }
    }
}
