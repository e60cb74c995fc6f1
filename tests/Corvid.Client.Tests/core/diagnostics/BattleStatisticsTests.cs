/*
 * Checks the debug panel that counts monster spawns and skill casts. Nothing is recorded until
 * counting starts, by the start button or on entering a map with the toggle on. The Record calls
 * collect the data, and a later step writes it into three texts: counts on the left, send times on
 * the right, refusals in the middle.
 */
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class BattleStatisticsTests : ClientTest
{
    private readonly CSGUIDebugBattleStatistics _panel = new GameObject(
        "Statistics"
    ).AddComponent<CSGUIDebugBattleStatistics>();

    [Fact]
    public void CountsSendsRepliesAndRefusalsSkillBySkill()
    {
        _panel.OnBtnStartClicked();
        _panel.RecordSpawnMonster();
        _panel.RecordSkillCastInfo(1001, true);
        _panel.RecordSkillCastInfo(1001, true);
        _panel.RecordSkillCastInfo(1001, false);
        _panel.RecordSkillCastFailed(1001, "usErrCD");
        _panel.RecordSkillCastInfo(30, false);
        _panel.RecordSkillCastInfo(7, false);
        Step();

        // True counts as a send and false as a reply. The skills were recorded as 1001, 30, 7 but
        // are listed by number; sorted as text, 1001 would come first.
        Assert.Equal(
            "刷新怪物数量：1\n技能释放数量统计：\n\t技能id：7\tsend:0\trecv：1\n\t技能id：30\tsend:0\trecv：1\n"
                + "\t技能id：1001\tsend:2\trecv：1",
            _panel.LeftContent
        );
        string[] right = _panel.RightContent.Split('\n');
        Assert.Equal(["技能释放时间统计：", "\t技能id：1001"], right[..2]);
        // Four lines are the heading, the skill and one time for each of its two sends. Replies
        // leave no time, so skills 30 and 7 are missing here.
        Assert.Equal(4, right.Length);
        Assert.Matches(@"^\t\t\d\d:\d\d:\d\d\.\d{3}$", right[2]);
        Assert.Matches(
            @"^技能释放失败统计：\n\t技能id：1001\n\t\tusErrCD\t\d\d:\d\d:\d\d\.\d{3}$",
            _panel.MiddleContent
        );
    }

    [Fact]
    public void NothingIsCountedUntilCountingStarts()
    {
        _panel.RecordSpawnMonster();
        _panel.RecordSkillCastInfo(1, true);
        _panel.RecordSkillCastFailed(1, "x");
        Step();
        Assert.Equal(("", "", ""), (_panel.LeftContent, _panel.RightContent, _panel.MiddleContent));
    }

    [Fact]
    public void ClearingForgetsTheCountsButKeepsCountingAndTheTexts()
    {
        _panel.OnBtnStartClicked();
        _panel.RecordSkillCastInfo(5, true);
        Step();
        _panel.OnBtnClearClicked();
        Step();
        // Clearing leaves the old text on show. The next record has it written anew from the
        // emptied counts, and skill 5 is gone.
        Assert.Contains("技能id：5", _panel.LeftContent);

        _panel.RecordSpawnMonster();
        Step();
        Assert.Equal("刷新怪物数量：1\n技能释放数量统计：", _panel.LeftContent);
    }

    [Fact]
    public void AutomaticCountingStartsWithTheMapAndCloseHidesThePanel()
    {
        _panel.OnToggleValueChanged(true);
        _panel.EnterSceneMap(true);
        Assert.True(_panel.IsCounting);

        _panel.OnBtnCloseClicked();
        Assert.False(_panel.GameObject.ActiveSelf);
        // Closing only deactivates the object, so the instance stays available.
        Assert.True(CSGUIDebugBattleStatistics.hasInstance);
    }
}
