/*
 * Splits a protected call into separate steps: BeginPCall, Push for each argument, PCall, Check
 * for each result, EndPCall. Open calls lie on a stack, so one begun while another is open must
 * end first.
 */
using CorvidCommon;

namespace Corvid.Scripting;

public sealed partial class LuaFunction : IScriptFunction
{
    private Stack<(LuaCall Call, int NextResult)>? _staged;

    private Stack<(LuaCall Call, int NextResult)> Staged =>
        _staged is { Count: > 0 } ? _staged : throw new InvalidOperationException("No call has been begun.");

    public int BeginPCall()
    {
        LuaCall call = Begin();
        (_staged ??= new()).Push((call, 0));
        return call.Base;
    }

    public void Push<T>(T argument) => Staged.Peek().Call.Push(argument);

    public void PCall()
    {
        LuaCall call = Staged.Peek().Call;
        try
        {
            call.Run();
        }
        catch
        {
            // The failed call is already ended here, so a caller that also runs EndPCall would end
            // an outer call or throw.
            EndPCall();
            throw;
        }
    }

    /// <summary>Reads the next result. A value of the wrong kind ends the call and throws.</summary>
    public T? Check<T>()
    {
        Stack<(LuaCall Call, int NextResult)> staged = Staged;
        (LuaCall call, int next) = staged.Pop();
        // The popped tuple is a copy, so the advanced position has to be pushed back.
        staged.Push((call, next + 1));
        try
        {
            return call.Result<T>(next);
        }
        catch
        {
            EndPCall();
            throw;
        }
    }

    public void EndPCall() => Staged.Pop().Call.Dispose();
}
