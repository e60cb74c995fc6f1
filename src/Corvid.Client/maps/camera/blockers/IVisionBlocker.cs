namespace Common;

/// <summary>Something that gets out of the way while it stands between the camera and the player.</summary>
public interface IVisionBlocker
{
    void UnBlock();

    void Block(int hittedLayer);
}
