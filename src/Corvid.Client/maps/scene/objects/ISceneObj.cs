namespace GameLogic;

/// <summary>How a map shows, hides and destroys an object that it has placed.</summary>
public interface ISceneObj
{
    void SetObjActive(bool active);

    bool IsObjActive();

    void DestroyObj();
}
