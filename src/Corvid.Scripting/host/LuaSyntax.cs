using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using static Corvid.Scripting.LuaApi;

namespace Corvid.Scripting;

/// <summary>
/// Compiles script text with the same parser that loads it in the game, without running it, so that a tool can refuse a
/// script that would not load. Each check has a state of its own, so checks may run on several threads at once.
/// </summary>
public static partial class LuaSyntax
{
    // A short chunk name is never cut short in a message, so the line can be read back from it.
    private const string ChunkName = "chunk";

    /// <summary>Null when the text compiles; otherwise the parser's words and the line it stopped on, 0 when none.</summary>
    public static unsafe LuaSyntaxError? Check(ReadOnlySpan<byte> source)
    {
        Load();
        nint thread = luaL_newstate();
        if (thread == 0)
            throw new LuaException("not enough memory for a Lua state");
        try
        {
            int status;
            fixed (byte* code = source)
                status = luaL_loadbuffer(thread, code, source.Length, "=" + ChunkName);
            if (status == 0)
                return null;

            nint length;
            byte* text = lua_tolstring(thread, -1, &length);
            string message = text is null ? "" : Encoding.UTF8.GetString(text, (int)length);
            return Placed().Match(message) is { Success: true } placed
                ? new LuaSyntaxError(
                    int.Parse(placed.Groups[1].Value, CultureInfo.InvariantCulture),
                    placed.Groups[2].Value
                )
                : new LuaSyntaxError(0, message);
        }
        finally
        {
            lua_close(thread);
        }
    }

    [GeneratedRegex(@"^" + ChunkName + @":(\d+): (.*)$", RegexOptions.Singleline)]
    private static partial Regex Placed();
}
