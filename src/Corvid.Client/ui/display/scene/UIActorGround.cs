using CorvidEngine.Rendering;

namespace ActorSystem;

/// <summary>The pitched pivot of the actor scene, with its camera and backgrounds. It turns places of the screen into positions.</summary>
public sealed class UIActorGround : Behaviour
{
    public UIActorCamera? mSceneCamera;
    public List<GameObject?> mBackObjs = [];

    private int mCurBackIndex;
    private float mCameraAngleX;
    private Vector3 mOffset;

    public Camera? Camera => mSceneCamera.OrNull()?.mCamera.OrNull();

    private UIActorCamera SceneCamera => this.Require(mSceneCamera);

    public void Show(bool show) => GameObject.SetActive(show);

    public void ShowSceneBack(bool showBack, int index)
    {
        if (index != mCurBackIndex)
            GetBackGroundObj(mCurBackIndex).OrNull()?.SetActive(false);
        if (!showBack)
        {
            SceneCamera.UseTopSceneCamera();
            return;
        }

        SceneCamera.UseSceneCamera();
        if (GetBackGroundObj(index) is not { } background)
            return;

        mCurBackIndex = index;
        background.SetActive(true);
    }

    public void SetCameraAngle(float angle) => Transform.LocalEulerAngles = Vector3.Right * (mCameraAngleX = angle);

    public void SetCameraPara(float angleX, Vector3 offset)
    {
        mOffset = offset;
        SetCameraAngle(angleX);
    }

    /// <param name="offsetAdjust">X and y count half screens from the ground's offset; z is a size, so more is closer.</param>
    public Vector3 CalculateActorPosition(Vector3 offsetAdjust)
    {
        Camera camera = this.Require(Camera);
        float size = offsetAdjust.Z * mOffset.Z;

        // Before the scene is first shown the ground has no size, and a figure must still get a real position.
        float halfHeight = size == 0f ? 1f : 1f / size;
        SetCameraAngle(mCameraAngleX);
        return Transform.LocalRotation
            * new Vector3(
                (offsetAdjust.X + mOffset.X) * camera.Aspect * halfHeight,
                (offsetAdjust.Y + mOffset.Y) * halfHeight,
                halfHeight / MathF.Tan(camera.FieldOfView * 0.5f * Maths.DegreesToRadians)
            );
    }

    public GameObject? GetBackGroundObj(int index) => mBackObjs.ElementAtOrDefault(index).OrNull();

    public void SetBackGroundOffset(int index, Vector3 offset)
    {
        if (GetBackGroundObj(index) is { Transform: var background })
            (background.Find("3DBackGround").OrNull() ?? background).LocalPosition = offset;
    }

    public void SetCameraFOV(float fov) => SceneCamera.SetCameraFOV(fov);

    public void PlayCameraEffect(int[]? effectIDs) => SceneCamera.PlayEffect(effectIDs);

    public void RemoveCameraEffect() => SceneCamera.RemoveEffect();
}
