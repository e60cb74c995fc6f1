/// <summary>The follow camera of a show case, which leaves the camera as its template has it.</summary>
public sealed class CSGUI3DDisplayStandFollowCamera : FollowCamera
{
    public override void InitCamera(int mask) { }
}
