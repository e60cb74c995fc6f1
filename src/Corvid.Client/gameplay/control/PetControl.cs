using CorvidCommon;
using GameLogic;

namespace GameState;

/// <summary>A group of pets whose AI is started together. A game that wants it fills the list and registers the control.</summary>
public sealed class PetControl : Singleton<PetControl>, IGameStateListener, IGameModeListener, ISceneMapListener
{
    public List<PlayerPet?> mBattlePlayerPet { get; } = [];

    public bool IsStartAIAsGroup { get; private set; }

    public static void StartAI(string sname)
    {
        Instance().IsStartAIAsGroup = true;
        StartAI(Instance().mBattlePlayerPet, sname, AI.AIStateManager.invalid_index);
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
