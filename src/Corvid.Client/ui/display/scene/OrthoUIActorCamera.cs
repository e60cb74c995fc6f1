using ActorSystem;
using CorvidEngine.Rendering;

/// <summary>Keeps the actor scene's camera from drawing anything for as long as it is enabled.</summary>
public sealed class OrthoUIActorCamera : Behaviour
{
    private Camera? m_UIActorCamera;
    private LayerMask m_OldCullingMask;

    protected override void OnCreated()
    {
        m_UIActorCamera = UIActorScene.Instance.OrNull()?.GetUIActorCamera();
        m_OldCullingMask = m_UIActorCamera.OrNull()?.CullingMask ?? 0;
    }

    protected override void OnEnable() => m_UIActorCamera.OrNull()?.CullingMask = 0;

    protected override void OnDisable() => m_UIActorCamera.OrNull()?.CullingMask = m_OldCullingMask;
}
