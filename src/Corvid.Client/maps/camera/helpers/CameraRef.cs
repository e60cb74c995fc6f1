using CorvidEngine.Rendering;

namespace Common;

/// <summary>Names a camera for the objects around it: by default the one that shows figures in windows.</summary>
public sealed class CameraRef : Behaviour
{
    public Camera? m_refCamera;

    protected override void OnCreated() =>
        m_refCamera = m_refCamera.OrNull() ?? ActorSystem.UIActorScene.Instance.OrNull()?.GetUIActorCamera();
}
