namespace ActorSystem;

/// <summary>The row of a formation that a point belongs to.</summary>
public enum eFormationPos
{
    eMid,
    eFront,
    eBack,
    eMax,
}
