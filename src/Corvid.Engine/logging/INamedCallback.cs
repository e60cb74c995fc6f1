namespace CorvidEngine;

/// <summary>The target of a callback that can say, for the log, what it runs, such as a script function.</summary>
public interface INamedCallback
{
    string CallbackName { get; }
}
