using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace ActorSystem;

/// <summary>Marks a player's stage object whose canvases are to be drawn by the actor scene's camera.</summary>
public sealed class UIActorUIStage : Behaviour
{
    public Camera? mCamera;

    /// <param name="pos">Where the player stands; the canvases keep their own placement.</param>
    public void Init(Camera? camera, Vector3 pos)
    {
        mCamera = camera;
        foreach (Canvas canvas in GetComponentsInChildren<Canvas>())
            (canvas.Camera, canvas.SortingLayerName) = (camera, "UIBottom");
    }
}
