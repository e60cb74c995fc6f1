/*
 * Turns raw gestures into calls to the script table and, for touches and double taps, into orders
 * to the main player's control. Subscribe and UnSubcribe attach and detach the handlers, one flag
 * for each group. A touch runs from OnTouchStart, which records the finger, through OnTouchDown,
 * which reports it at intervals, to OnTouchUp, which forgets it; a finger that was not recorded is
 * ignored on the way. Pinches and swipes are only told to the scripts, while a touch or a double
 * tap goes on to the control unless the scripts' answer stops it.
 */
using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using GameLogic;
using GameState;
using Helpers;

namespace Framework;

// No gesture counts while there is no map camera.
public sealed partial class PlayerInput
{
    private const float TouchReach = 1000f;
    /// <summary>
    /// Long enough to act as no limit: a finger lifted over nothing sends the player as far as the
    /// straight line stays open.
    /// </summary>
    private const float LongestWalk = 65535f;

    /// <summary>The least game time between two reports of a finger that is held down.</summary>
    public float touchDownInterval = 0.05f;

    /// <summary>
    /// The layers that a touch ray can hit. Anything on another layer is passed through, as if it
    /// were not there.
    /// </summary>
    private int TOUCHMASK = SceneDefault.MaskOf(
        SceneDefault.LAYER_TOUCH_GROUND,
        SceneDefault.LAYER_NAV,
        SceneDefault.LAYER_ACTOR
    );
    /// <summary>
    /// One time for all fingers, so two held fingers share the interval and do not get one each.
    /// </summary>
    private float lastTouchDown;

    // The fingers that went down while the world took touches. One that went down while it did not, during a story or
    // behind a window, is dropped when it moves or lifts, so that nothing of it is left to act on once touches count.
    private readonly HashSet<int> _fingersTaken = [];

    /// <summary>
    /// Replaces the whole mask, so layers that should go on taking touches must be in the new one.
    /// </summary>
    public static void SetTOUCHMASK(int mask) => Instance.TOUCHMASK = mask;

    /// <summary>
    /// These four record whether a group's handlers are attached. They keep a repeated Subscribe
    /// from adding a handler twice, which would run it twice for each gesture, so setting one by
    /// hand puts it out of step with the events.
    /// </summary>
    public bool supportPinch;
    public bool supportTouch;
    public bool supportSwipe;
    public bool supportTap;

    /// <summary>Adds the handlers of each group of gestures that has none yet.</summary>
    public void Subscribe()
    {
        // A finger lifted while the gestures were off was never seen to end.
        _fingersTaken.RemoveWhere(static finger => !IsDown(finger));
        if (!supportPinch)
        {
            Gestures.Pinch += OnPinch;
            Gestures.PinchOut += OnPinchOut;
            Gestures.PinchIn += OnPinchIn;
            Gestures.PinchEnd += OnPinchEnd;
            supportPinch = true;
        }
        if (!supportTouch)
        {
            Gestures.TouchStart += OnTouchStart;
            Gestures.TouchHeld += OnTouchDown;
            Gestures.TouchUp += OnTouchUp;
            supportTouch = true;
        }
        if (!supportSwipe)
        {
            Gestures.SwipeStart += OnSwipeStart;
            Gestures.Swipe += OnSwipe;
            Gestures.SwipeEnd += OnSwipeEnd;
            supportSwipe = true;
        }
        if (!supportTap)
        {
            Gestures.DoubleTap += OnDoubleTap;
            supportTap = true;
        }
    }

    /// <summary>
    /// Can be called again without harm, as each flag is cleared with its handlers. The recorded
    /// fingers stay, so one still held when the gestures come back goes on counting.
    /// </summary>
    public void UnSubcribe()
    {
        if (supportSwipe)
        {
            Gestures.SwipeStart -= OnSwipeStart;
            Gestures.Swipe -= OnSwipe;
            Gestures.SwipeEnd -= OnSwipeEnd;
            supportSwipe = false;
        }
        if (supportTap)
        {
            Gestures.DoubleTap -= OnDoubleTap;
            supportTap = false;
        }
        if (supportTouch)
        {
            Gestures.TouchStart -= OnTouchStart;
            Gestures.TouchHeld -= OnTouchDown;
            Gestures.TouchUp -= OnTouchUp;
            supportTouch = false;
        }
        if (supportPinch)
        {
            Gestures.Pinch -= OnPinch;
            Gestures.PinchOut -= OnPinchOut;
            Gestures.PinchIn -= OnPinchIn;
            Gestures.PinchEnd -= OnPinchEnd;
            supportPinch = false;
        }
    }

    /// <summary>Also sets how the main player's control tells a tap from a drag, and how far the stick may turn in one walk.</summary>
    public void SetParams(float touchDownTime, int angle, float switchInterval)
    {
        touchDownInterval = touchDownTime;
        // These two are static on the control, so they hold beyond this component.
        PlayerAvatarControl.WalkAngleDiff = angle;
        PlayerAvatarControl.TouchSwitchToJoyStickInterval = switchInterval;
    }

    /// <summary>
    /// Null without a map camera, which is how the callers learn that they must drop the gesture.
    /// </summary>
    private static Vector3? WorldPointOf(Gesture gesture) =>
        GameFrame.hasMapCamera
            ? GameFrame.mainMapCamera.ScreenToWorldPoint(new(gesture.Position.X, gesture.Position.Y, 0f))
            : null;

    private static Ray? RayOf(Gesture gesture) =>
        GameFrame.hasMapCamera
            ? GameFrame.mainMapCamera.ScreenPointToRay(new(gesture.Position.X, gesture.Position.Y, 0f))
            : null;

    private static void OnPinch(Gesture gesture) => TellOfPinch(InputEvent.onPinchDelegate, gesture);

    private static void OnPinchIn(Gesture gesture) => TellOfPinch(InputEvent.onPinchInDelegate, gesture);

    private static void OnPinchOut(Gesture gesture) => TellOfPinch(InputEvent.onPinchOutDelegate, gesture);

    private static void OnPinchEnd(Gesture gesture) => TellOfPinch(InputEvent.onPinchEndDelegate, gesture);

    private static void TellOfPinch(InputEvent function, Gesture gesture)
    {
        if (WorldPointOf(gesture) is { } point)
            Script?.Call((int)function, point, gesture.DeltaPinch);
    }

    private static void OnSwipeStart(Gesture gesture) => TellOfWholeSwipe(InputEvent.onSwipeStartDelegate, gesture);

    private static void OnSwipeEnd(Gesture gesture) => TellOfWholeSwipe(InputEvent.onSwipeEndDelegate, gesture);

    /// <summary>
    /// The start and the end of a swipe carry the finger's index after the point, which the steps
    /// between do not. The script functions get their arguments by position, so the two orders must
    /// stay as they are.
    /// </summary>
    private static void TellOfWholeSwipe(InputEvent function, Gesture gesture)
    {
        if (WorldPointOf(gesture) is { } point)
            Script?.Call(
                (int)function,
                point,
                gesture.FingerIndex,
                (int)gesture.Swipe,
                gesture.SwipeVector,
                gesture.SwipeLength
            );
    }

    private static void OnSwipe(Gesture gesture)
    {
        if (WorldPointOf(gesture) is { } point)
            Script?.Call(
                (int)InputEvent.onSwipeDelegate,
                point,
                (int)gesture.Swipe,
                gesture.SwipeVector,
                gesture.SwipeLength
            );
    }

    /// <summary>
    /// Asks the device's present touches and not the recorded ones, since a lift that happened
    /// while the handlers were detached raised nothing here.
    /// </summary>
    private static bool IsDown(int finger)
    {
        foreach (Touch touch in Input.Touches)
        {
            if (touch.FingerId == finger && !touch.HasLifted)
                return true;
        }
        return false;
    }

    private void OnTouchStart(Gesture gesture)
    {
        // Comes before the camera test, so that an index used again does not inherit the record of
        // an earlier touch when this one is dropped.
        _fingersTaken.Remove(gesture.FingerIndex);
        if (WorldPointOf(gesture) is not { } point)
            return;

        _fingersTaken.Add(gesture.FingerIndex);
        // No script, no such function and an answer of 0 all leave the touch to the control. The
        // finger stays recorded whatever the answer, so its later moves and its lift are still
        // handled.
        if (
            ScriptWith(InputEvent.onTouchStartDelegate)?.CallIntRet((int)InputEvent.onTouchStartDelegate, point)
            is null
                or 0
        )
            PlayerAvatarControl.OnTouchStart();
    }

    // The scripts veto a touch with a negative answer.
    private static bool Allows(InputEvent function, Vector3 point, GameObject? touched)
    {
        // A missing function is no veto. It has to be tested apart from the answer, as there is
        // none to compare with 0.
        if (ScriptWith(function) is not { } script)
            return true;
        // What was touched decides the arguments: nothing gives the point alone, an object without
        // a creature adds the object, and a creature adds its handles, type, id and whether it is
        // an enemy.
        if (touched is null)
            return script.CallIntRet((int)function, point) >= 0;
        if (touched.GetComponent<Creature>() is not { } creature)
            return script.CallIntRet((int)function, point, touched) >= 0;

        // Without a living player avatar there is nobody to be hostile to, so the creature is told
        // as no enemy.
        bool isEnemy = PlayerAvatarControl.PlayerAvatar.OrNull()?.IsEnemy(creature) ?? false;
        return script.CallIntRet(
                (int)function,
                point,
                touched,
                creature.StringHandle,
                creature.Handle,
                (int)creature.EntityType,
                creature.EntityID,
                isEnemy
            ) >= 0;
    }

    private RaycastHit? Pick(Ray ray) => Physics.Raycast(ray, out RaycastHit hit, TouchReach, TOUCHMASK) ? hit : null;

    // An answer other than 0 means that the scripts have taken the double tap.
    private void OnDoubleTap(Gesture gesture)
    {
        // A ray that hits nothing ends the double tap, unlike a held or lifted finger, for which a
        // point is then worked out.
        if (
            _fingersTaken.Contains(gesture.FingerIndex)
            && RayOf(gesture) is { } ray
            && Pick(ray) is { } hit
            && ScriptWith(InputEvent.onDoubleTapDelegate)?.CallIntRet((int)InputEvent.onDoubleTapDelegate, hit.Point)
                is null
                    or 0
        )
            PlayerAvatarControl.OnDoubleTap(GameObject, hit.Point);
    }

    private void OnTouchDown(Gesture gesture)
    {
        // With an interval of 0.05 and frames 0.02 apart, a report at 0 is followed by one at
        // 0.06, since 0.04 is still too soon.
        if (
            !_fingersTaken.Contains(gesture.FingerIndex)
            || RayOf(gesture) is not { } ray
            || Time.Now - lastTouchDown < touchDownInterval
        )
            return;

        // Stamped before the stick and the scripts are looked at, so a report that either of them
        // stops uses up the interval as well.
        lastTouchDown = Time.Now;
        if (PlayerAvatarControl.IsJoyMove)
            return;

        (Vector3 point, GameObject? touched) = Pick(ray) is { } hit
            ? (hit.Point, hit.Collider.GameObject)
            : (PlayerAvatarControl.GetTouchPosition(ray), null);
        if (Allows(InputEvent.onTouchDownDelegate, point, touched))
            PlayerAvatarControl.OnTouchDown(point, touched, TouchFilters.FirstOrDefault(), callWalkCommand: false);
    }

    private void OnTouchUp(Gesture gesture)
    {
        // Remove must stay first: the finger is then forgotten even if a later test ends the
        // handling, and cannot count as held afterwards.
        if (
            !_fingersTaken.Remove(gesture.FingerIndex)
            || RayOf(gesture) is not { } ray
            || PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player
            || PlayerAvatarControl.IsJoyMove
        )
            return;

        Vector3 point;
        GameObject? touched = null;
        // A hit gives the point and the object. Otherwise the point is found by going from the
        // player in the touch's direction, and the lift is dropped if that finds no way.
        if (Pick(ray) is { } hit)
            (point, touched) = (hit.Point, hit.Collider.GameObject);
        else if (
            !MapHelper.GridPathOnDirection(
                player.Transform.Position,
                PlayerAvatarControl.GetTouchDirection(ray),
                LongestWalk,
                out point
            )
        )
            return;

        // Only the first set of filtered entity types is passed on, or null if there are no sets
        // at all.
        if (Allows(InputEvent.onTouchUpDelegate, point, touched))
            PlayerAvatarControl.OnTouchUp(point, touched, TouchFilters.FirstOrDefault(), callWalkCommand: false);
    }
}
