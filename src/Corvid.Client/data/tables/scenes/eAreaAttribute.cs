/*
 * Names the numbers that sceneareaconfig rows hold as plain integers in their attributes list. The
 * values must keep matching the table data, so give a new member its own number: they run from 0
 * to 23, then jump to 67.
 */
namespace ConfigData;

/// <summary>What holds inside a region of a map.</summary>
public enum eAreaAttribute
{
    aaNoAttri = 0,
    aaSaft = 1,
    aaAutoSubHP = 2,
    aaAutoAddHP = 3,
    aaDenyChangePkMode = 4,
    aaReliveArea = 5,
    aaNotSkillId = 6,
    aaNotItemId = 7,
    aaAutoAddExp = 8,
    aaAutoSubExp = 9,
    aaNotMount = 10,
    aaNotHereRelive = 11,
    aaForcePkMode = 12,
    aaNotSkillAttri = 13,
    aaNotTeam = 14,
    aaAddRootExpByLevel = 15,
    aaAddExpByLevel = 16,
    aaFreePk = 17,
    aaPkTips = 18,
    aaQuestMonster = 19,
    aaBossArea = 20,
    aaSceneEffect = 21,
    aaSceneShotEffect = 22,
    aaTowerArea = 23,
    aaNotRelive = 67,
}
