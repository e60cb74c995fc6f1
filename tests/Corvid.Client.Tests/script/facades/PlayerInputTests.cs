/*
 * Drives PlayerInput with made-up gestures and a joystick, and checks what reaches the scripts and
 * what moves the player. The constructor installs a fixed camera and a Lua table of recording
 * handlers; a test connects that table with SetTable only when scripts should listen. Raise
 * invokes the private handlers of a Gestures event directly, so no real touch is needed. Results
 * are read from the Lua list heard, from the player's walking state and from PlayerAvatarControl.
 */
using System.Reflection;
using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameState;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

public sealed class PlayerInputTests : CombatTest
{
    private readonly PlayerInput _input;

    public PlayerInputTests()
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(5f, 20f, -5f);
        // A pitch of 60 degrees from a height of 20 meets the ground 20 / tan 60° = 11.547 ahead.
        // Tests that aim at the player place the camera that far behind, so pitch, height and
        // offset must change together.
        camera.Transform.Rotation = Quaternion.Euler(60f, 0f, 0f);
        GameFrame.mainMapCameraRoot = new FixedCamera(camera);
        // Each handler records its name, the number of its arguments and the first of them, then
        // returns the global answer, which a test can change at run time.
        Run(
            """
            heard = {}
            answer = 0
            local function hear(name) return function(...) heard[#heard + 1] = name .. ':' .. select('#', ...) .. ':' .. tostring((...)); return answer end end
            Input = {
                onJoystickMoveDelegate = hear('move'),
                onTouchDownDelegate = hear('down'),
                onSelectTarget = hear('target'),
            }
            """
        );
        // An instance that already exists is reused, so that gestures are not handled by two
        // components.
        _input = PlayerInput.hasInstance ? PlayerInput.Instance : new GameObject("input").AddComponent<PlayerInput>();
    }

    public override void Dispose()
    {
        // The root is static and would otherwise carry this test's camera into the next one.
        GameFrame.mainMapCameraRoot = null;
        base.Dispose();
    }

    /// <summary>
    /// An answer of 1 means the scripts took the stick, and the player does not walk. 0 leaves the
    /// move to the player, and null stands for no script table at all, so nothing is heard.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(null, true)]
    public void AStickTheScriptsDoNotTakeMovesThePlayer(int? answer, bool walks)
    {
        if (answer is { } value)
        {
            _input.SetTable("Input");
            Run($"answer = {value}");
        }
        var stick = new GameObject("stick").AddComponent<Joystick>();
        _input.BindJoyStick(stick.Transform);

        stick.Moved.Invoke(new Vector2(0f, 1f));

        Assert.Equal(walks, PlayerAvatarControl.IsJoyMove);
        Assert.Equal(answer is null ? "0" : "1", Show("#heard"));
    }

    /// <summary>
    /// The first held touch is reported at once. Another 0.03 s later is swallowed and one 0.06 s
    /// later is reported, so the interval lies between the two. The touch's start adds no report of
    /// its own.
    /// </summary>
    [Theory]
    [InlineData(0.03f, 1)]
    [InlineData(0.06f, 2)]
    public void HeldTouchesAreReportedNoMoreOftenThanTheInterval(float apart, int reports)
    {
        _input.SetTable("Input");
        Step(0.1f);
        Raise(nameof(Gestures.TouchStart), new Gesture { Position = new Vector2(640f, 360f) });
        Raise(nameof(Gestures.TouchHeld), new Gesture { Position = new Vector2(640f, 360f) });
        Step(apart);
        Raise(nameof(Gestures.TouchHeld), new Gesture { Position = new Vector2(640f, 360f) });

        Assert.Equal($"{reports}", Show("#heard"));
    }

    /// <summary>
    /// Only the answer below zero keeps the walk going; 0 and 1 both stop it, unlike the stick,
    /// where 0 and 1 differ.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void ATouchHeldOnAWalkingPlayerStopsItUnlessTheScriptsAnswerBelowZero(int answer, bool keepsWalking)
    {
        _input.SetTable("Input");
        Run($"answer = {answer}");
        Player.CommandWalk(new Vector3(15f, 0f, 5f), 1);
        Step(0.1f);

        // The middle of the screen looks down onto the player.
        GameFrame.mainMapCamera!.Transform.Position = Player.Transform.Position + new Vector3(0f, 20f, -11.547f);
        Raise(nameof(Gestures.TouchStart), new Gesture { Position = new Vector2(640f, 360f) });
        Raise(nameof(Gestures.TouchHeld), new Gesture { Position = new Vector2(640f, 360f) });

        Assert.Equal(("1", keepsWalking), (Show("#heard"), Player.IsWalking));
    }

    // A finger that went down while the world took no touches, as during a story, which switches the map's camera off,
    // is not acted on when it is held or lifted after: nothing of it is left over for the hero.
    [Theory]
    [InlineData(true, "1")]
    [InlineData(false, "0")]
    public void ATouchCountsOnlyWhenItWentDownWhileTheWorldTookTouches(bool isCameraOnAtTheStart, string reports)
    {
        _input.SetTable("Input");
        Step(0.1f);
        var finger = new Gesture { FingerIndex = 0, Position = new Vector2(640f, 360f) };
        GameFrame.mainMapCamera!.Enabled = isCameraOnAtTheStart;
        Raise(nameof(Gestures.TouchStart), finger);
        // The camera is back on before the hold and the lift, so only its state at the touch's
        // start can make the two cases differ.
        GameFrame.mainMapCamera.Enabled = true;
        Raise(nameof(Gestures.TouchHeld), finger);
        Raise(nameof(Gestures.TouchUp), finger);

        Assert.Equal(reports, Show("#heard"));
        Assert.False(Player.IsWalking);
    }

    // A tap begun during a story and lifted once it has ended is not acted on either: the lift alone is no click.
    [Theory]
    [InlineData(true, "up")]
    [InlineData(false, "")]
    public void ATapThatWentDownWhileTheWorldTookNoTouchesIsNotActedOnWhenLifted(
        bool isCameraOnAtTheStart,
        string heard
    )
    {
        Run("Input.onTouchUpDelegate = function() heard[#heard + 1] = 'up'; return 1 end");
        _input.SetTable("Input");
        // A flat floor of 100 by 100 on the touch layer gives the tap something to hit, so a
        // missing 'up' cannot come from a tap into empty space.
        var ground = new GameObject("Ground") { Layer = SceneDefault.LAYER_TOUCH_GROUND };
        ground.AddComponent<BoxCollider>().Size = new Vector3(100f, 0f, 100f);
        Step(0.1f);
        GameFrame.mainMapCamera!.Transform.Position = Player.Transform.Position + new Vector3(0f, 20f, -11.547f);
        var finger = new Gesture { FingerIndex = 0, Position = new Vector2(640f, 360f) };
        GameFrame.mainMapCamera.Enabled = isCameraOnAtTheStart;
        Raise(nameof(Gestures.TouchStart), finger);
        GameFrame.mainMapCamera.Enabled = true;
        Raise(nameof(Gestures.TouchUp), finger);

        Assert.Equal(heard, Show("table.concat(heard, ' ')"));
    }

    // A stick let go while the map's camera is off still ends the walk it began.
    [Fact]
    public void TheStickLetGoWhileTheMapCameraIsOffStopsTheWalk()
    {
        var stick = new GameObject("stick").AddComponent<Joystick>();
        _input.BindJoyStick(stick.Transform);
        stick.Moved.Invoke(new Vector2(0f, 1f));
        Assert.True(PlayerAvatarControl.IsJoyMove);

        // The camera goes off only after the walk has begun; if the end of the stick were ignored
        // like a touch, the player would walk on.
        GameFrame.mainMapCamera!.Enabled = false;
        stick.MoveEnded.Invoke();

        Assert.False(PlayerAvatarControl.IsJoyMove);
    }

    [Fact]
    public void ATargetIsToldAsDecimalTextAndNoTargetAsNoArgument()
    {
        _input.SetTable("Input");
        // Target 0 means none and arrives as a call without arguments, recorded as count 0 and
        // nil.
        PlayerInput.OnSelectTarget(0);
        PlayerInput.OnSelectTarget(1234567890123);

        Assert.Equal("target:0:nil target:1:1234567890123", Show("table.concat(heard, ' ')"));
    }

    [Fact]
    public void GesturesAreSubscribedOncePerGroupAndLetGoWhenDisabled()
    {
        // A further call must not add a second handler, or each gesture would be acted on twice.
        _input.Subscribe();
        Assert.Equal(1, Handlers(nameof(Gestures.TouchHeld)));
        Assert.True(_input.supportPinch && _input.supportTouch && _input.supportSwipe && _input.supportTap);

        _input.Enabled = false;
        // Handlers and support flags have to go together, as the flags tell which groups are
        // subscribed.
        Assert.Equal(0, Handlers(nameof(Gestures.TouchHeld)));
        Assert.False(_input.supportPinch || _input.supportTouch || _input.supportSwipe || _input.supportTap);
    }

    [Fact]
    public void ParametersReachTheMainPlayersControl()
    {
        // One call feeds two places: the first value stays on the component, the other two go to
        // static members of PlayerAvatarControl.
        _input.SetParams(0.2f, 30, 0.5f);
        Assert.Equal(
            (0.2f, 30, 0.5f),
            (
                _input.touchDownInterval,
                PlayerAvatarControl.WalkAngleDiff,
                PlayerAvatarControl.TouchSwitchToJoyStickInterval
            )
        );
    }

    /// <summary>
    /// A field-like event keeps its delegate in a private static field of the same name, which is
    /// null while nobody listens. Giving the event accessors of its own would make GetField return
    /// null and break this.
    /// </summary>
    private static Delegate? Handler(string gesture) =>
        (Delegate?)typeof(Gestures).GetField(gesture, BindingFlags.NonPublic | BindingFlags.Static)!.GetValue(null);

    /// <summary>
    /// Counts only methods declared by PlayerInput, so other listeners of the same event do not
    /// disturb the number.
    /// </summary>
    private static int Handlers(string gesture) =>
        Handler(gesture)?.GetInvocationList().Count(each => each.Method.DeclaringType == typeof(PlayerInput)) ?? 0;

    /// <summary>
    /// With no subscriber this does nothing, so a test that expects silence also needs a case in
    /// which something is heard.
    /// </summary>
    private static void Raise(string gesture, Gesture with) => ((Action<Gesture>?)Handler(gesture))?.Invoke(with);

    /// <summary>
    /// Supplies just the camera; following and switching do nothing, so tests turn the camera on
    /// and off themselves.
    /// </summary>
    private sealed record FixedCamera(Camera targetCamera) : IMainCameraController
    {
        public void SetFollowTarget(Transform? target, bool now) { }

        public void EnableMapCamera(bool flag, DisableReason disableReason) { }
    }
}
