/*
 * Builds the three texts of the battle statistics from the counters, and holds the types that
 * store them. Each Build method clears and refills its own string builder, walks m_CastSkillIds
 * for the order and looks up each id in m_CastInfoDic. That lookup throws on an unknown id, so the
 * list and the dictionary must hold the same skills.
 */
using System.Globalization;
using System.Text;

namespace CSGUI;

// The three areas' texts, skill by skill in ascending order of id.
public sealed partial class CSGUIDebugBattleStatistics
{
    private string BuildLeft()
    {
        StringBuilder text = m_LeftStringBuilder.Clear();
        text.Append("刷新怪物数量：").Append(m_MonsterCount.ToString(CultureInfo.InvariantCulture)).Append('\n');
        text.Append("技能释放数量统计：");
        // Every recorded skill gets a line here, even one with only a refusal. Two requests and
        // one reply show as send 2 and recv 1.
        foreach (int id in m_CastSkillIds)
        {
            SkillCastInfo info = m_CastInfoDic[id];
            text.Append('\n').Append("\t技能id：").Append(id.ToString(CultureInfo.InvariantCulture));
            text.Append("\tsend:")
                .Append(info.sendCount.ToString(CultureInfo.InvariantCulture))
                .Append("\trecv：")
                .Append(info.recvCount.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    private string BuildRight()
    {
        StringBuilder text = m_RightStringBuilder.Clear().Append("技能释放时间统计：");
        foreach (int id in m_CastSkillIds)
        {
            SkillCastInfo info = m_CastInfoDic[id];
            // castTime gains one entry with each counted request, so a skill with no request would
            // leave a bare id line without times.
            if (info.sendCount == 0)
                continue;

            text.Append('\n').Append("\t技能id：").Append(id.ToString(CultureInfo.InvariantCulture));
            foreach (string time in info.castTime)
                text.Append('\n').Append("\t\t").Append(time);
        }
        return text.ToString();
    }

    private string BuildMiddle()
    {
        StringBuilder text = m_MiddleStringBuilder.Clear().Append("技能释放失败统计：");
        foreach (int id in m_CastSkillIds)
        {
            SkillCastInfo info = m_CastInfoDic[id];
            // Only refused skills are listed, each refusal on its own line in the order of
            // arrival.
            if (info.failedRets.Count == 0)
                continue;

            text.Append('\n').Append("\t技能id：").Append(id.ToString(CultureInfo.InvariantCulture));
            foreach (FailedRet failure in info.failedRets)
                text.Append('\n').Append("\t\t").Append(failure.ret).Append('\t').Append(failure.recvTime);
        }
        return text.ToString();
    }

    /// <summary>What was counted of one skill.</summary>
    public sealed class SkillCastInfo(int skillId)
    {
        public int skillId = skillId;
        public int sendCount;
        public int recvCount;
        /// <summary>
        /// One formatted time per request, so its length equals sendCount.
        /// </summary>
        public List<string> castTime = [];
        public List<FailedRet> failedRets = [];
    }

    /// <summary>A refused cast: the name of the result, and when it came.</summary>
    public readonly record struct FailedRet(string ret, string recvTime);
}
