using CorvidEngine.Rendering;

namespace Common;

/// <summary>Names a camera for the objects around it: by default the one that shows figures in windows.</summary>
public sealed class CameraRef : Behaviour
{
    public Camera? m_refCamera;

    // TODO(display): when created without a camera, take UIActorScene's GetUIActorCamera.
}
