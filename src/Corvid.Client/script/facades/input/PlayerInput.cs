using ActionSystem;
using CorvidCommon;
using CorvidEngine.Devices;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using GameState;
using Lua;

namespace Framework;

/// <summary>Offers the player's gestures to a script table, and hands those that it does not take to the main player's control.</summary>
public sealed partial class PlayerInput : SharedSingletonBehaviour<PlayerInput>, IGameStateListener
{
    /// <summary>The entity types that touches pass over; the touch handlers use the first set.</summary>
    public static HashSet<int>[] TouchFilters =
    [
        [],
    ];
    private LuaFunctionTable? _LuaFunctionTable;
    private Joystick? _joyStick;

    // Those who have switched the gestures off: a cutscene, a 3D display, a stage, a tree, the scripts.
    private readonly Holds _offHolds = new();

    /// <summary>The functions of the script table.</summary>
    public enum InputEvent
    {
        onJoystickMoveStartDelegate,
        onJoystickMoveDelegate,
        onJoystickMoveEndDelegate,
        onSwipeStartDelegate,
        onSwipeDelegate,
        onSwipeEndDelegate,
        onBtnClickDelegate,
        onSingleTapDelegate,
        onDoubleTapDelegate,
        onSelectActorDelegate,
        onTouchStartDelegate,
        onTouchDownDelegate,
        onTouchUpDelegate,
        onPinchDelegate,
        onPinchInDelegate,
        onPinchOutDelegate,
        onPinchEndDelegate,
        onSelectTarget,
        onOtherPlayerAttack,
        onEntityDead,
        onClickAreaMap,
        onAreaEvent,
        Max,
    }

    public static bool isMobileOperate => Device.IsMobile;

    private static LuaFunctionTable? Script => Instance.OrNull()?._LuaFunctionTable;

    /// <summary>Makes empty sets of the entity types that touches pass over. The touch handlers use the first.</summary>
    public static void CreateTouchFilters(int count) =>
        TouchFilters = [.. Enumerable.Range(0, count).Select(_ => new HashSet<int>())];

    public static void AddTouchFilter(int index, int entityType) => TouchFilters[index].Add(entityType);

    public static void OnSelectTarget(long handle) => TellOfHandle(InputEvent.onSelectTarget, handle);

    public static void OnOtherPlayerAttack(long handle) => TellOfHandle(InputEvent.onOtherPlayerAttack, handle);

    public static void OnEntityDead(long handle) => Script?.Call((int)InputEvent.onEntityDead, handle);

    public static void OnClickAreaMap(Vector3 position) => Script?.Call((int)InputEvent.onClickAreaMap, position);

    public static void OnAreaEvent(int type, int eventID, int index) =>
        Script?.Call((int)InputEvent.onAreaEvent, type, eventID, index);

    /// <summary>
    /// Switches the gestures off for <paramref name="owner"/>, or lets go of its hold. They are off while any owner
    /// holds them, so one owner switching back on leaves another's switch in place. A tree may end with the input off
    /// (a story, an entrance): that hold is nobody's once its run is over, and any request to switch on lets go of it.
    /// </summary>
    public static void Switch(object owner, bool isOn)
    {
        if (Instance.OrNull() is not { } input)
            return;

        input._offHolds.Set(owner, isOn);
        if (isOn)
            input._offHolds.ReleaseWhere(TreeRun.HasEnded);
        if (input._offHolds.IsHeld)
            input.UnSubcribe();
        else
            input.Subscribe();
    }

    /// <summary>Whether <paramref name="owner"/> holds the gestures off.</summary>
    public static bool IsHeldOffBy(object owner) => Instance.OrNull()?._offHolds.IsHeldBy(owner) == true;

    public static bool IsScreenPositionOverUI(Vector2 position) => EventSystem.IsOverUI(position);

    /// <summary>The degrees from up towards right.</summary>
    public static float Axis2Angle(Vector2 axis) => float.RadiansToDegrees(MathF.Atan2(axis.X, axis.Y));

    public void SetTable(string name)
    {
        QuitApplication();
        if (LuaHost.MainState?.GetTable(name) is not { } table)
            return;

        _LuaFunctionTable = new LuaFunctionTable(table, (int)InputEvent.Max);
        _LuaFunctionTable.SetMethods<InputEvent>();
    }

    /// <summary>Does nothing while another joystick is bound.</summary>
    public void BindJoyStick(Transform? stick)
    {
        if (_joyStick.IsAlive() || stick.OrNull()?.GetComponent<Joystick>() is not { } joystick)
            return;

        _joyStick = joystick;
        joystick.MoveStarted.AddListener(OnJoystickMoveStart);
        joystick.Moved.AddListener(OnJoystickMove);
        joystick.MoveEnded.AddListener(OnJoystickMoveEnd);
    }

    public void FindAndBindJoyStick(string name) => BindJoyStick(GameObject.Find(name).OrNull()?.Transform);

    public void UnBindJoyStick()
    {
        _joyStick.OrNull()?.MoveStarted.RemoveListener(OnJoystickMoveStart);
        _joyStick.OrNull()?.Moved.RemoveListener(OnJoystickMove);
        _joyStick.OrNull()?.MoveEnded.RemoveListener(OnJoystickMoveEnd);
        _joyStick = null;
    }

    public void QuitApplication()
    {
        _LuaFunctionTable?.Dispose();
        _LuaFunctionTable = null;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CreateTouchFilters(1);
        new GameObject(nameof(GestureRecognizer)).AddComponent<GestureRecognizer>().GameObject.KeepAcrossScenes();
    }

    protected override void OnEnable()
    {
        if (!_offHolds.IsHeld)
            Subscribe();
    }

    protected override void OnDisable() => UnSubcribe();

    protected override void OnAppFocus(bool focused)
    {
        if (!focused && PlayerAvatarControl.IsJoyMove)
            PlayerAvatarControl.OnJoystickMoveEnd();
    }

    /// <summary>The script table, if it has the function: one that it leaves out gives no answer.</summary>
    private static LuaFunctionTable? ScriptWith(InputEvent function) =>
        Script?.Callable((int)function) == true ? Script : null;

    private static void TellOfHandle(InputEvent function, long handle)
    {
        if (handle == 0)
            Script?.Call((int)function);
        else
            Script?.Call((int)function, $"{handle}");
    }

    // An answer other than 0 means that the scripts have taken the stick.
    private static void OnJoystickMoveStart()
    {
        if (
            GameFrame.hasMapCamera
            && ScriptWith(InputEvent.onJoystickMoveStartDelegate)
                ?.CallIntRet((int)InputEvent.onJoystickMoveStartDelegate)
                is null
                    or 0
        )
            PlayerAvatarControl.OnJoystickMoveStart();
    }

    private static void OnJoystickMove(Vector2 move)
    {
        if (
            GameFrame.hasMapCamera
            && ScriptWith(InputEvent.onJoystickMoveDelegate)?.CallIntRet((int)InputEvent.onJoystickMoveDelegate, move)
                is null
                    or 0
        )
            PlayerAvatarControl.OnJoystickMove(move);
    }

    // A release counts while the gestures are off too, so that a key or a stick held as a story or a stage took the
    // input, and let go during it, does not leave the hero walking once the map is back.
    private static void OnJoystickMoveEnd()
    {
        if (
            ScriptWith(InputEvent.onJoystickMoveEndDelegate)?.CallIntRet((int)InputEvent.onJoystickMoveEndDelegate)
            is null
                or 0
        )
            PlayerAvatarControl.OnJoystickMoveEnd();
    }
}
