/*
 * Collects battle counters and shows them as three texts. The Record methods do nothing until
 * counting has been started, by the button or by the automatic mode; after that they update the
 * counters and mark the affected texts as dirty. OnFrame rebuilds only dirty texts, hands them to
 * the text areas and keeps a copy. OnOverlay draws those copies when no text area is alive, along
 * with buttons that call the same handlers.
 */
using System.Globalization;
using System.Text;
using CorvidCommon;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>
/// A developer panel that counts, while it counts, the monsters spawned and each skill's cast requests, replies and
/// refusals, with their times. The skill control and the entity manager report to it while it exists. Without text areas
/// of its own it draws its three texts on the overlay, at the right of the screen.
/// </summary>
public sealed partial class CSGUIDebugBattleStatistics
    : SharedSingletonBehaviour<CSGUIDebugBattleStatistics>,
        ISceneMapListener
{
    /// <summary>
    /// A 24-hour clock time with milliseconds, such as 14:03:07.250.
    /// </summary>
    private const string TimeFormat = "HH:mm:ss.fff";
    private const float OverlayWidth = 420f;

    public Toggle? toggle;
    public CSGUITextArea? leftText;
    public CSGUITextArea? middleText;
    public CSGUITextArea? rightText;

    /// <summary>
    /// Holds the same ids as m_CastSkillIds, which gives the sorted order for display. Take adds to
    /// both and OnBtnClearClicked empties both; a change to one alone breaks the texts.
    /// </summary>
    private readonly Dictionary<int, SkillCastInfo> m_CastInfoDic = [];
    private readonly List<int> m_CastSkillIds = new(32);
    private StringBuilder m_LeftStringBuilder = new();
    private StringBuilder m_MiddleStringBuilder = new();
    private StringBuilder m_RightStringBuilder = new();
    private bool m_StartCountUp;
    private bool m_IsAuto;
    private int m_MonsterCount;
    private bool m_IsLeftDirty;
    private bool m_IsMiddleDirty;
    private bool m_IsRightDirty;
    private string _left = "";
    private string _middle = "";
    private string _right = "";

    public bool IsCounting => m_StartCountUp;

    /// <summary>The texts of the three areas, as last rebuilt.</summary>
    public string LeftContent => _left;
    public string MiddleContent => _middle;
    public string RightContent => _right;

    public void RecordSkillCastInfo(int skillId, bool isSend)
    {
        if (!m_StartCountUp)
            return;

        SkillCastInfo info = Take(skillId);
        if (isSend)
        {
            // A request changes two texts, its count on the left and its time on the right. A
            // reply changes only the count.
            info.sendCount++;
            info.castTime.Add(Now());
            m_IsRightDirty = true;
        }
        else
            info.recvCount++;
        m_IsLeftDirty = true;
    }

    public void RecordSkillCastFailed(int skillId, string ret)
    {
        if (!m_StartCountUp)
            return;

        // The result name is stored as given, with the time of this call and not that of the
        // request.
        Take(skillId).failedRets.Add(new FailedRet(ret, Now()));
        m_IsMiddleDirty = true;
    }

    public void RecordSpawnMonster()
    {
        if (!m_StartCountUp)
            return;
        m_MonsterCount++;
        m_IsLeftDirty = true;
    }

    public void OnBtnStartClicked() => m_StartCountUp = true;

    /// <summary>Forgets what was counted. The areas keep their texts until the next change.</summary>
    public void OnBtnClearClicked()
    {
        // The counting switch stays as it is, so records that follow are counted from zero.
        m_MonsterCount = 0;
        m_CastInfoDic.Clear();
        m_CastSkillIds.Clear();
    }

    public void OnBtnCloseClicked()
    {
        GameObject.SetActive(false);
        OnBtnClearClicked();
    }

    /// <summary>
    /// Changes only the mode. Counting itself starts at the next map entry or the next time the
    /// panel is enabled.
    /// </summary>
    public void OnToggleValueChanged(bool isOn) => m_IsAuto = isOn;

    public void EnterSceneMap(bool param)
    {
        if (m_IsAuto)
            m_StartCountUp = true;
    }

    public void LeaveSceneMap(bool param) { }

    public void OnSceneLoadStart() { }

    public void OnSceneLoadFinish() { }

    protected override void OnCreated()
    {
        base.OnCreated();
        (m_LeftStringBuilder, m_MiddleStringBuilder, m_RightStringBuilder) = (new(), new(), new());
        // Without a toggle the automatic mode starts off. The overlay's own toggle can still turn
        // it on.
        m_IsAuto = toggle.OrNull()?.IsOn ?? false;
        toggle.OrNull()?.ValueChanged.AddListener(OnToggleValueChanged);
        if (m_IsAuto)
            m_StartCountUp = true;
    }

    protected override void OnEnable()
    {
        if (m_IsAuto)
            m_StartCountUp = true;
    }

    protected override void OnFrame()
    {
        // However many records arrive within a frame, each text is built at most once. The old
        // text goes along because Show returns it when there is nothing new to display.
        if (m_IsLeftDirty)
            (_left, m_IsLeftDirty) = (Show(leftText, BuildLeft(), _left), false);
        if (m_IsRightDirty)
            (_right, m_IsRightDirty) = (Show(rightText, BuildRight(), _right), false);
        if (m_IsMiddleDirty)
            (_middle, m_IsMiddleDirty) = (Show(middleText, BuildMiddle(), _middle), false);
    }

    protected override void OnOverlay()
    {
        // A single living text area is enough to keep the overlay away. The drawn box ends 8 units
        // before the right edge: on a screen 1920 wide it spans 1492 to 1912.
        if (leftText.IsAlive() || middleText.IsAlive() || rightText.IsAlive())
            return;

        using Overlay.Group area = Overlay.Area(new Rect(Screen.Width - OverlayWidth - 8f, 100f, OverlayWidth, 560f));
        using (Overlay.Row())
        {
            if (Overlay.Button("开始统计"))
                OnBtnStartClicked();
            if (Overlay.Button("清除"))
                OnBtnClearClicked();
            if (Overlay.Button("关闭"))
                OnBtnCloseClicked();
            m_IsAuto = Overlay.Toggle(m_IsAuto, "自动");
            Overlay.FlexibleSpace();
        }
        foreach (string text in (ReadOnlySpan<string>)[_left, _right, _middle])
        {
            if (text.Length > 0)
                Overlay.Box(text);
        }
    }

    private static string Now() => Time.LocalNow.ToString(TimeFormat, CultureInfo.InvariantCulture);

    /// <summary>An empty text leaves the area as it was.</summary>
    private static string Show(CSGUITextArea? area, string text, string old)
    {
        if (text.Length == 0)
            return old;
        // The text is returned even without an area, since the overlay and the content properties
        // read the kept copy.
        area.OrNull()?.SetText(text);
        return text;
    }

    /// <summary>
    /// Finds the record of a skill or creates it, so a reply or refusal may come before any
    /// request.
    /// </summary>
    private SkillCastInfo Take(int skillId)
    {
        if (m_CastInfoDic.TryGetValue(skillId, out SkillCastInfo? info))
            return info;

        m_CastInfoDic[skillId] = info = new SkillCastInfo(skillId);
        m_CastSkillIds.Add(skillId);
        // One id needs no sorting. With 30 in the list, adding 10 gives 30, 10 and the sort makes
        // it 10, 30. Sorting happens only when a new skill appears.
        if (m_CastSkillIds.Count > 1)
            m_CastSkillIds.Sort();
        return info;
    }
}
