using CorvidCommon;
using Framework;

namespace GameState;

/// <summary>The mode in which the game is played. The entities and the main player's control live as long as it is entered.</summary>
public sealed class ARPGMode : GameMode
{
    private static ARPGMode? _mInstance;

    /// <summary>Null while the mode is not entered.</summary>
    public static ARPGMode? Instance => _mInstance.OrNull();

    public override void Init() => base.Init();

    public override void EnterMode(IGameMode? OldMode)
    {
        base.EnterMode(OldMode);
        _mInstance = this;
        if (GameLogic.EntityManager.Instance.OrNull() is IGameModeListener entities)
            entities.EnterMode(OldMode);
        PlayerAvatarControl.EnterMode();
    }

    public override void LeaveMode(IGameMode? NewMode)
    {
        SceneHistory.Instance.OrNull()?.CleanupHistory();
        PlayerAvatarControl.Reset();
        PlayerAvatarControl.LeaveMode();
        GameLogic.EntityManager.Instance.OrNull()?.LeaveMode(NewMode);
        GameModeManager.Instance.DisableRealTimeShadow();
        CleanupScheduler();
        SceneModel.Instance().Cleannup();
        Command.CommandPool.Clear();
        StopAllRoutines();
        _mInstance = null;
        CSGUI.CSGUIHUDTextCanvas.Instance.OrNull()?.ClearBuffer();
        base.LeaveMode(NewMode);
    }

    public override bool IsDataReady() => true;
}
