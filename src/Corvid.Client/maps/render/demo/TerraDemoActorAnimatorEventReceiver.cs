namespace TerraSupport.SceneNavigation;

/// <summary>Takes the footstep events of the demo's figure, which has no dust to raise.</summary>
public sealed class TerraDemoActorAnimatorEventReceiver : Behaviour
{
    public void Foot_Ground_FrameEventBack(int effectID) { }
}
