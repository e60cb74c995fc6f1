namespace Rendering;

/// <summary>Something that shows more or less of itself by the game's level of detail. A higher level is richer.</summary>
public interface ILODBase
{
    void SetLOD(int lodLevel);

    void SetIsPreview(bool isPreview);

    void OnDespawn();

    void OnRespawn();
}
