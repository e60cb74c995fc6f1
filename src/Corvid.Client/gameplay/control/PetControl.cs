using ActorSystem;
using CorvidCommon;
using GameLogic;

namespace GameState;

/// <summary>A group of pets whose AI is started together. A game that wants it fills the list and registers the control.</summary>
public sealed class PetControl : Singleton<PetControl>, IGameStateListener, IGameModeListener, ISceneMapListener
{
    // Front, middle and back.
    private const int AttackTypes = 3;

    /// <summary>The player's pets in battle; an entry may be empty.</summary>
    public static readonly List<PlayerPet?> mBattlePlayerPet = [];

    /// <summary>The battle pets by attack type, 0 to 2, once the control has started.</summary>
    public static readonly List<List<PlayerPet>> mBattlePetOfAttackType = [];

    static PetControl() =>
        Engine.Stopped += static () =>
        {
            mBattlePlayerPet.Clear();
            mBattlePetOfAttackType.Clear();
            IsStartAIAsGroup = false;
        };

    /// <summary>The pets' AI was last started as a group.</summary>
    public static bool IsStartAIAsGroup;

    public static void StartAI(string sname)
    {
        IsStartAIAsGroup = true;
        StartAI(mBattlePlayerPet, sname, AI.AIStateManager.invalid_index);
    }

    /// <summary>The formation itself moves nobody from here; the groups by attack type must exist.</summary>
    public static void FormationChanged(List<FormationUnit>[] formations)
    {
        if (mBattlePetOfAttackType.Count < AttackTypes)
            throw new InvalidOperationException("The pet groups are made when the control starts up.");
    }

    public static void SetupFormationPos(
        List<PlayerPet> pets,
        List<FormationUnit> front,
        List<FormationUnit> middle,
        List<FormationUnit> back
    ) { }

    public void StartupApplication()
    {
        for (int type = 0; type < AttackTypes; type++)
            mBattlePetOfAttackType.Add([]);
    }

    public void LeaveGameState() => mBattlePlayerPet.Clear();

    public void LeaveMode(IGameMode? NewMode) => IsStartAIAsGroup = false;

    public void LeaveSceneMap(bool param) => IsStartAIAsGroup = false;

    internal static void StartAI(IEnumerable<PlayerPet?> pets, string state, int machine)
    {
        foreach ((int index, PlayerPet? pet) in pets.Index())
        {
            if (pet.IsAlive())
                pet.StartAI(state, machine);
            else
                EngineLog.Warning($"PlayerPet = null StartAI {index}");
        }
    }
}
