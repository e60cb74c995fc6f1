namespace CorvidCommon;

/// <summary>A wrapper of a script table, which reaches scripts as that table.</summary>
public interface IScriptObject : IDisposable
{
    /// <summary>Pushes exactly one value, the wrapped table, onto its state's stack.</summary>
    void PushSelf();
}
