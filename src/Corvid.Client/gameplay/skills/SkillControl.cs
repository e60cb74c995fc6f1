/*
 * Ties skill control to the game's life cycle and holds the main player's skill tables as static
 * state. At startup it registers the packet handlers, which from then on are driven by the
 * network, and adds itself as a scene map listener. Leaving the game state drops the tables and
 * stops preloading. Between those points, effects can be preloaded or marked for caching by skill.
 */
using ConfigData;
using CorvidCommon;
using Framework;
using GameEffects;
using GameLogic;
using NetWorkUnit;

namespace GameState;

/// <summary>The control of skills: it starts the main player's casts, asks the server for them, and shows what the server says of everyone's.</summary>
public sealed partial class SkillControl : Singleton<SkillControl>, IGameStateListener, ISceneMapListener
{
    public const float TOMETER = skillconfig.TOMETER;
    /// <summary>
    /// Each constant's value is its own name, so renaming one also changes the string that its
    /// users see.
    /// </summary>
    public const string skillUse_NoHP = nameof(skillUse_NoHP);
    public const string skillUse_NoMP = nameof(skillUse_NoMP);
    public const string skillUse_CoolDown = nameof(skillUse_CoolDown);
    public const string skillUse_Disabled = nameof(skillUse_Disabled);
    public const string skillUse_SwitchWeapon = nameof(skillUse_SwitchWeapon);
    public const string skillUse_Dead = nameof(skillUse_Dead);
    public const string skillUse_BlockByPrevious = nameof(skillUse_BlockByPrevious);
    public const string skillUse_cantUse = nameof(skillUse_cantUse);
    public const string skillUse_cantMove = nameof(skillUse_cantMove);

    private const byte SkillSystem = 5;

    // The player's own skill tables, which last for one stay in the game.
    public static Dictionary<int, SkillUsage>? PlayerSkillUseDict;
    /// <summary>
    /// Null after LeaveGameState, as are the dictionary and the set, so readers must allow for
    /// that.
    /// </summary>
    public static List<SkillUsage>? PlayerSkillUseList;
    public static HashSet<int>? PlayerSpecialSkill;
    public static int PlayerShiftSkillID;

    /// <summary>A knock-up hit needs no word to the server.</summary>
    public static void Req_FlyHit(long sourceHandle, Creature creature, int skillID) { }

    /// <summary>
    /// A skill without a lookup entry is skipped, and either effect list may be null.
    /// </summary>
    public static void PreLoadSkillEffects(int skillID)
    {
        if (SkillModel.Instance().skillLookup.Get(skillID) is not { } effects)
            return;
        foreach (int effect in (effects.mainEffectIDS ?? []).Concat(effects.secondEffectIDS ?? []))
            GameEffectMgr.Instance.Preload(effect);
    }

    /// <summary>
    /// Marks main effects only; the second effects that PreLoadSkillEffects also loads keep their
    /// setting.
    /// </summary>
    public static void SetSkillEffectCache(int skillID, bool marker)
    {
        foreach (int effect in SkillModel.Instance().skillLookup.Get(skillID)?.mainEffectIDS ?? [])
            GameEffectMgr.Instance.SetCache(effect, marker);
    }

    /// <summary>
    /// The number beside SkillSystem must match the protocol its handler decodes: 7 goes to
    /// Recv_SkillDamage, which reads with Protocol_5.Protocol_7_recv. A mismatch would parse the
    /// packet with the wrong layout.
    /// </summary>
    public void StartupApplication()
    {
        NetworkManager network = NetworkManager.Instance;
        network.Register(SkillSystem, 2, Recv_IsPlayerCastSkillOK);
        network.Register(SkillSystem, 8, Recv_PlayerCastSkillRet);
        network.Register(SkillSystem, 6, Recv_SkillText);
        network.Register(SkillSystem, 7, Recv_SkillDamage);
        network.Register(SkillSystem, 9, Recv_EntityCastSkill_ActionResult);
        network.Register(SkillSystem, 14, Recv_EntityCastSkill_ActionStart);
        network.Register(SkillSystem, 11, Recv_EntityStartSing);
        network.Register(SkillSystem, 12, Recv_EntityStopSing);
        network.Register(SkillSystem, 13, Recv_EntityCastSkill);
        // Without a GameModeManager instance at this moment, no scene map listener is added, and
        // nothing here tries again.
        GameModeManager.Instance.OrNull()?.AddSceneMapListener(this);
    }

    public void LeaveGameState()
    {
        (PlayerSkillUseDict, PlayerSkillUseList, PlayerSpecialSkill, PlayerShiftSkillID) = (null, null, null, 0);
        Framework.SkillInterface.StopPreload();
    }
}
