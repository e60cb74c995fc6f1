/*
 * Slides the More panel in and out, swaps its two pages by moving them, and runs the paid
 * broadcast from opening to sending. OnCreated has to find the panel before a click can move it,
 * and hasShowMore holds which way it went last. ChatGuangBoOpen sets _isGuangBo, which lets the
 * per-frame ShowBroadcastRoom keep the character count current until ChatGuangBoClose clears it. A
 * sent broadcast closes its own panel and toggles the More panel.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using Framework;

namespace GameLogic.GUI;

// The More panel with its emotes and items, and the panel of the paid broadcast.
public sealed partial class ChatWindow
{
    public const int GUANGBOMAXLENGTH = 20;

    private const string MorePath = "Content/More";
    private const float MoreOutY = -1f;
    private const float MoreAwayY = -20f;
    private const float MoreSlideSeconds = 0.2f;

    private static readonly Vector3 OutOfSight = new(2000f, 0f, 0f);

    /// <summary>The page of items.</summary>
    public GameObject? ZhuangBeiLieBiao;

    /// <summary>The page of emotes.</summary>
    public GameObject? BiaoQing;
    public GameObject? ChatGuangBo;

    /// <summary>The object of the broadcast's input field.</summary>
    public GameObject? ChatGuangBoInfo;

    /// <summary>The object of the text that counts the broadcast's characters.</summary>
    public GameObject? stillNum;

    /// <summary>The More panel, "Content/More".</summary>
    private Transform? more;
    private InputField? _chatGuangBoInfo;
    private Text? _stillNum;
    private bool hasShowMore;
    private Vector3? sourcePos;
    private bool _isGuangBo;
    private int _countedLength = -1;

    /// <summary>World heights count from the root of the interface, wherever that lies.</summary>
    private float RootY => Transform.Root.Position.Y;

    public void OnAddBtnClick()
    {
        hasShowMore = !hasShowMore;
        if (more.OrNull() is not { } panel)
            return;

        // A slide still running is dropped first, or a quick second click would leave two tweens
        // pulling the panel to different heights.
        Tweens.Kill(panel);
        panel.TweenMoveY(RootY + (hasShowMore ? MoreOutY : MoreAwayY), MoreSlideSeconds);
    }

    public void OnMoreCloseClick()
    {
        if (hasShowMore)
            OnAddBtnClick();
    }

    public void OnZhuangBeiBtnClick() => ShowMorePage("btnZhuangBei", ZhuangBeiLieBiao, BiaoQing);

    public void OnBiaoQingBtnClick() => ShowMorePage("btnBiaoqing", BiaoQing, ZhuangBeiLieBiao);

    public void ReSetZhuangBeiViewportSize(int lines)
    {
        if (Transform.Find(MorePath + "/down/ZhuangBeiLieBiao/ScrollRectPanel/viewport") is not RectTransform viewport)
            return;

        // A line takes 100 units and the height never falls below 300: 2 lines give 300, 5 give
        // 500, and the viewport is then placed 250 below the root.
        float height = MathF.Max(300f, 100f * lines);
        viewport.SizeDelta = viewport.SizeDelta with { Y = height };
        viewport.Position = viewport.Position with { Y = RootY - height / 2f };
    }

    public void ChatGuangBoOpen()
    {
        _isGuangBo = true;
        // No text has length -1, so the next frame writes the remaining count even for an empty
        // field.
        _countedLength = -1;
        ChatGuangBo.OrNull()?.SetActive(true);
        Cached(ref _chatGuangBoInfo, ChatGuangBoInfo).OrNull()?.Content = "";
    }

    public void ChatGuangBoClose()
    {
        _isGuangBo = false;
        ChatGuangBo.OrNull()?.SetActive(false);
    }

    public void ChatGuangBoBtnOk()
    {
        // The pattern turns away a missing field, an empty text and one over 20 characters;
        // nothing is sent and the panel stays open.
        if (
            Cached(ref _chatGuangBoInfo, ChatGuangBoInfo).OrNull()?.Content
            is not { Length: > 0 and <= GUANGBOMAXLENGTH } text
        )
            return;

        DOReq_SendPublicMessage(ChatChannels.World, ChatInterface.MakeChatString(text), pay: true);
        ChatGuangBoClose();
        OnAddBtnClick();
    }

    private void ShowMorePage(string tabName, GameObject? shown, GameObject? hidden)
    {
        if (Transform.Find(MorePath + "/upBtns") is { } tabs)
        {
            foreach (Transform tab in tabs.Children)
                tab.Find("act").OrNull()?.GameObject.SetActive(tab.Name == tabName);
        }
        if (!shown.IsAlive() || !hidden.IsAlive())
            return;

        // Taken within the panel, which may be sliding or away when the first page is chosen.
        sourcePos ??= BiaoQing.OrNull()?.Transform.LocalPosition;
        // Both pages share the emote page's first local position; the hidden one is moved aside in
        // world space, not deactivated.
        shown.Transform.LocalPosition = sourcePos.GetValueOrDefault();
        hidden.Transform.Position = OutOfSight;
    }

    private void ShowBroadcastRoom()
    {
        // OnFrame calls this each frame, so the text is rebuilt only when the length changes: 15
        // characters leave 5, and 21 bring the red warning.
        if (
            !_isGuangBo
            || Cached(ref _chatGuangBoInfo, ChatGuangBoInfo).OrNull()?.Content.Length is not { } length
            || length == _countedLength
        )
            return;

        _countedLength = length;
        Cached(ref _stillNum, stillNum)
            .OrNull()
            ?.Content =
                length > GUANGBOMAXLENGTH
                    ? $"<color=#ff0000>输入了超过{GUANGBOMAXLENGTH}个字</color>"
                    : $"您还能够输入{GUANGBOMAXLENGTH - length}个字";
    }
}
