using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace ActorSystem;

/// <summary>Marks a player's stage object whose canvases are to be drawn by the actor scene's camera.</summary>
public sealed class UIActorUIStage : Behaviour
{
    public Camera? mCamera;

    /// <param name="pos">Where the stage stands; the canvases follow their object, so it is not needed here.</param>
    public void Init(Camera? camera, Vector3 pos = default)
    {
        mCamera = camera;
        foreach (Canvas canvas in GetComponentsInChildren<Canvas>())
            (canvas.Camera, canvas.SortingLayerName) = (camera, "UIBottom");
    }

    /// <summary>Has no effect: the canvases are drawn by the camera given to <see cref="Init"/>.</summary>
    public void CaculateScreenPoint() { }
}
