namespace CorvidEngine;

/// <summary>
/// An exception whose message is a script's own error and the script's stack. The program's frames that it passed
/// through say nothing to whoever wrote the script, so the log leaves them out.
/// </summary>
public interface IScriptError;
