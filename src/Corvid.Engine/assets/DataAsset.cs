namespace CorvidEngine;

/// <summary>The base of settings that are kept in a ".asset.json" file and shared by everything that refers to them.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Runs once the stored fields are set, on a loaded asset and on a copy.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Throws an <see cref="AssetException"/> when the fields that were read do not fit together.</summary>
    internal virtual void Check() { }

    internal void RaiseLoaded() => Guard.Run(static self => self.OnLoaded(), this);
}
