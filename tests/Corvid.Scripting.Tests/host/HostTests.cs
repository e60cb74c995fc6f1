/*
 * Runs scripts in complete states and checks how code is found and loaded, how errors are worded,
 * how strings cross into C#, and how routines follow frames. Tests of packages give
 * LuaFileLoader.Instance a reader and start a LuaState directly. Tests of loose files call Start,
 * which writes main.lua into the test's folder and brings up a Host that runs it. Both ways change
 * settings that outlive a single state, so they are made before the state starts, and Dispose puts
 * the LuaConst flags back.
 */
namespace Corvid.Scripting.Tests;

public sealed class HostTests : EngineTest
{
    public override void Dispose()
    {
        // The flags are static and would carry over into the next test: Start turns bundles off,
        // and one test turns the debugger on. xUnit disposes the class after each test, a failed
        // one too.
        LuaConst.loadFromBundle = true;
        LuaConst.openLuaDebugger = false;
        base.Dispose();
    }

    [Fact]
    public void Packages_serve_require_dofile_and_loadfile()
    {
        // The reader knows its files by names with slashes and no extension, so require has to
        // turn the dots of lua.ui.main into slashes before it asks.
        LuaFileLoader.Instance.PackageReader = name =>
            name switch
            {
                "lua/ui/main" => "return 7"u8.ToArray(),
                "lua/broken" => "return +"u8.ToArray(),
                _ => throw new IOException("unable to find asset " + name),
            };
        using var state = new LuaState();
        state.Start();

        // Each of the three ways runs the same package and gives 7, hence 21.
        Assert.Equal(
            21,
            state.DoString<int>("return require('lua.ui.main') + dofile('lua/ui/main') + loadfile('lua/ui/main')()")
        );
        Assert.Contains("lua/broken:1:", Assert.Throws<LuaException>(() => state.Require("lua.broken")).Message);
        // An exception from the reader does not escape loadfile. Its message comes back as the
        // second result, which select(2, ...) picks out.
        Assert.Contains(
            "unable to find asset lua/none",
            state.DoString<string>("return select(2, loadfile('lua/none'))")
        );
    }

    [Fact]
    public void A_script_error_gives_the_file_of_its_module_beside_the_module()
    {
        LuaFileLoader.Instance.PackageReader = name =>
            name switch
            {
                "lua/mine/oops" => "local M = {}\nfunction M.Fail() error('boom') end\nreturn M"u8.ToArray(),
                "lua/mine/broken" => "\nreturn +"u8.ToArray(),
                _ => throw new IOException("unable to find asset " + name),
            };
        // The slice drops the four characters of "lua/", so lua/mine/oops gives
        // packages/binary.ab/mine/oops.lua.
        LuaFileLoader.Instance.PackageSourceOf = name => $"packages/binary.ab/{name[4..]}.lua";
        using var state = new LuaState();
        state.Start();

        Assert.StartsWith(
            "lua/mine/oops:2 (packages/binary.ab/mine/oops.lua): boom",
            Assert.Throws<LuaException>(() => state.DoString("require('lua.mine.oops').Fail()")).Message
        );
        // The file is named in the frames of the traceback as well as in the message. The newline
        // and tab before the place tell a frame from the first line.
        Assert.Contains(
            "\n\tlua/mine/oops:2 (packages/binary.ab/mine/oops.lua): in ",
            Assert.Throws<LuaException>(() => state.DoString("require('lua.mine.oops').Fail()")).Message
        );
        Assert.StartsWith(
            "lua/mine/broken:2 (packages/binary.ab/mine/broken.lua): unexpected symbol",
            Assert.Throws<LuaException>(() => state.Require("lua.mine.broken")).Message
        );
        // What the base module logs of a listener that fails, rather than throws, is named the same way.
        state.DoString("FrameEvents.Frame:Add(require('lua.mine.oops').Fail) FrameEvents.Frame.Raise(0)");
        Assert.StartsWith("lua/mine/oops:2 (packages/binary.ab/mine/oops.lua): boom", Log.Expect("boom").Text);
        // Code given as text has no file, and an error raised with no place is left as it is.
        Assert.StartsWith(
            "script:1: plain",
            Assert.Throws<LuaException>(() => state.DoString("error('plain')")).Message
        );
        // Level 0 keeps error from adding a place. The text starts with a module's name but has no
        // line number after it, so no file may be put in.
        Assert.StartsWith(
            "lua/mine/oops: not a place",
            Assert.Throws<LuaException>(() => state.DoString("error('lua/mine/oops: not a place', 0)")).Message
        );
    }

    /// <summary>
    /// The cases are a failing listener, a failing routine, debug.traceback as the handler itself,
    /// the same called from inside a script's handler, and a traceback of a coroutine that never
    /// ran. The last is handed a message that already carries a place.
    /// </summary>
    [Theory]
    [InlineData("FrameEvents.Frame:Add(Fail) FrameEvents.Frame.Raise(0)")]
    [InlineData("Routine.Start(Fail)")]
    [InlineData("corvid.logError(select(2, xpcall(Fail, debug.traceback)))")]
    [InlineData("corvid.logError(select(2, xpcall(function() Fail() end, function(m) return debug.traceback(m) end)))")]
    [InlineData("corvid.logError(debug.traceback(coroutine.create(Fail), 'lua/mine/oops:2: boom'))")]
    public void Every_way_a_script_error_reaches_the_log_gives_the_file_beside_each_module(string code)
    {
        LuaFileLoader.Instance.PackageReader = name =>
            name == "lua/mine/oops"
                ? "local M = {}\nfunction M.Fail() error('boom') end\nreturn M"u8.ToArray()
                : throw new IOException("unable to find asset " + name);
        LuaFileLoader.Instance.PackageSourceOf = name => $"packages/binary.ab/{name[4..]}.lua";
        using var state = new LuaState();
        state.Start();
        // Fail is a local on the chunk's first line, so each case can use it by its bare name.
        state.DoString("local Fail = require('lua.mine.oops').Fail\n" + code);

        LogEntry logged = Log.Expect("boom");
        Assert.StartsWith("lua/mine/oops:2 (packages/binary.ab/mine/oops.lua): boom\nstack traceback:", logged.Text);
        // A coroutine that has not run has no frames of the module: its traceback only passes the message through.
        if (!code.Contains("coroutine.create"))
            Assert.Contains("\n\tlua/mine/oops:2 (packages/binary.ab/mine/oops.lua): in ", logged.Text);
        // A place without its file would read "oops:2: ", so this finds one that was missed
        // anywhere in the text, in the message or in a frame.
        Assert.DoesNotContain("oops:2: ", logged.Text);
        // The script's traceback is part of Text, which leaves Stack empty.
        Assert.Equal(("", true), (logged.Stack, logged.IsScriptError));
    }

    [Fact]
    public void A_traceback_that_a_script_keeps_for_itself_names_the_files_and_starts_where_it_was_asked_for()
    {
        LuaFileLoader.Instance.PackageReader = name =>
            name == "lua/mine/trace"
                ? "local M = {}\nfunction M.Fail() error('boom') end\nfunction M.Here() local text = debug.traceback('here') return text end\nreturn M"u8.ToArray()
                : throw new IOException("unable to find asset " + name);
        LuaFileLoader.Instance.PackageSourceOf = name => $"packages/binary.ab/{name[4..]}.lua";
        using var state = new LuaState();
        state.Start();
        state.DoString("Trace = require('lua.mine.trace')");

        // What a script shows or logs by its own means, such as a window that logs why it could not close.
        string caught = state.DoString<string>("return select(2, xpcall(Trace.Fail, debug.traceback))")!;
        Assert.StartsWith("lua/mine/trace:2 (packages/binary.ab/mine/trace.lua): boom\nstack traceback:", caught);
        Assert.Contains("\n\tlua/mine/trace:2 (packages/binary.ab/mine/trace.lua): in ", caught);

        // The first frame is the function that asked, not the one that puts the files in.
        string here = state.DoString<string>("local text = Trace.Here() return text")!;
        Assert.StartsWith("here\nstack traceback:\n\tlua/mine/trace:3 (packages/binary.ab/mine/trace.lua): in ", here);

        // A message that is not text comes back as it is, as the script engine's own traceback gives it.
        Assert.True(state.DoString<bool>("local message = {} return debug.traceback(message) == message"));
    }

    [Fact]
    public void Short_strings_read_again_are_the_same_string_and_long_or_odd_ones_still_read_right()
    {
        using var state = new LuaState();
        state.Start();

        string first = state.DoString<string>("return string.format('%d / %d', 40, 160)")!;
        Assert.Equal("40 / 160", first);
        // Built by concatenation instead of format, the text is equal in the script, and reading
        // it must give the same C# object. The next text has the same length and differs in one
        // character, so it must not be mistaken for the first.
        Assert.Same(first, state.DoString<string>("return '40 / ' .. 160"));
        Assert.Equal("41 / 160", state.DoString<string>("return '41 / 160'"));
        // A number read as text, such as hit points that a script hands over each frame.
        string number = state.DoString<string>("return 40 * 4")!;
        Assert.Equal("160", number);
        // The number 160 is computed once and written out once, and both readings as text share
        // one string.
        Assert.Same(number, state.DoString<string>("return 160"));

        // Each of these characters takes three bytes in UTF-8, so 30 of them make 90 bytes. Only
        // equal text is asked for here, not the same object.
        string wide = state.DoString<string>("return string.rep('界', 30)")!;
        Assert.Equal(new string('界', 30), wide);
        Assert.Equal(wide, state.DoString<string>("return string.rep('界', 30)"));
        // The byte 255 is never valid in UTF-8 and is read as U+FFFD. The second reading must
        // match the first, and the text ending in b must not be taken for the one ending in a.
        Assert.Equal("\uFFFDa", state.DoString<string>("return '\\255a'"));
        Assert.Equal("\uFFFDa", state.DoString<string>("return '\\255a'"));
        Assert.Equal("\uFFFDb", state.DoString<string>("return '\\255b'"));
    }

    [Fact]
    public void Loose_files_the_libraries_and_the_debugger_load()
    {
        // The debugger settings come before Start, because main.lua requires mobdebug while it
        // runs.
        LuaConst.openLuaDebugger = true;
        LuaConst.zbsDir = Folder.PathOf("debugger");
        Folder.Write("debugger/mobdebug.lua", "return { port = 8172 }");
        Folder.Write("lua/extra.txt", "return 5");
        LuaState state = Start("function Main() total = require('lua.extra') + require('mobdebug').port end");

        // 5 from lua/extra.txt and 8172 from the debugger's folder make 8177, so both files were
        // found, the first in spite of its .txt extension.
        Assert.Equal(8177, state.GetGlobal<int>("total"));
        Assert.Equal(
            "[1]",
            state.DoString<string>(
                "assert(require('socket.core').tcp and require('mime.core').b64 and require('lpeg').P) return require('cjson.safe').encode({ 1 })"
            )
        );
        Assert.Equal(Folder.PathOf("main.lua"), LuaFileLoader.Instance.FindFile("main.lua"));
    }

    [Fact]
    public void Libraries_left_in_the_current_folder_are_never_loaded()
    {
        // Not libraries at all, so that loading any of them fails loudly.
        foreach (string planted in new[] { "lpeg.so", "cjson.so", "socket/core.so", "planted.so" })
            Folder.Write("planted/" + planted, "not a library");
        // The current folder belongs to the whole process, so it is put back even when an
        // assertion fails.
        string before = Environment.CurrentDirectory;
        Environment.CurrentDirectory = Folder.PathOf("planted");
        try
        {
            LuaState state = Start("function Main() end");

            Assert.Equal(
                "[1]",
                state.DoString<string>(
                    "assert(require('socket.core').tcp and require('lpeg').P) return require('cjson').encode({ 1 })"
                )
            );
            // The message of a failed require lists the places searched, so the absence of "./"
            // shows that the current folder is not among them.
            string? refusal = state.DoString<string>("return select(2, pcall(require, 'planted'))");
            Assert.Contains("module 'planted' not found", refusal);
            Assert.DoesNotContain("./", refusal);
        }
        finally
        {
            Environment.CurrentDirectory = before;
        }
    }

    [Fact]
    public void Routines_and_frame_events_follow_the_frame()
    {
        LuaState state = Start(
            """
            log, frames = "", 0
            function Main()
                Routine.Wrap(function(mark)
                    Routine.WaitEndOfFrame(); log = log .. mark
                    Routine.WaitSeconds(1); log = log .. "b"
                    Routine.WaitFixedStep(); Routine.WaitFor(); error("routine failed")
                end)("a")
                Routine.Stop(Routine.Start(function() Routine.WaitFor(); log = log .. "stopped" end))
                FrameEvents.Frame:Add(function() frames = frames + 1 end)
            end
            """
        );

        // Three frames are 0.3 seconds: enough to pass the end of a frame and write "a", but not
        // to finish the wait of one second.
        StepFrames(3, 0.1f);
        Assert.Equal(("a", 3), (state.GetGlobal<string>("log"), state.GetGlobal<int>("frames")));
        // Twelve more frames add 1.2 seconds, so "b" is written and the routine goes on to its
        // error, which is logged rather than thrown. The stopped routine would have added its own
        // word to the log by now.
        StepFrames(12, 0.1f);
        Assert.Equal("ab", state.GetGlobal<string>("log"));
        Log.Expect("routine failed");
    }

    [Fact]
    public void The_state_closes_even_when_the_quit_function_fails()
    {
        LuaState state = Start("function Main() end function OnApplicationQuit() error('not now') end");
        Host host = Assert.IsType<Host>(LuaHost.Current);

        // The error of the quit function reaches the caller, but only after the state is closed
        // and MainState cleared. A second Destroy must then pass quietly.
        Assert.Throws<LuaException>(host.Destroy);
        Assert.True(state.IsClosed);
        Assert.Null(LuaHost.MainState);
        host.Destroy();
    }

    /// <summary>
    /// Turns to loose files and writes the script before the host exists, since the host runs main
    /// as it starts. When this returns, Main has run.
    /// </summary>
    private LuaState Start(string main)
    {
        LuaConst.loadFromBundle = false;
        LuaFileLoader.Instance.WritablePath = Folder.Root + "/";
        Folder.Write("main.lua", main);
        return new GameObject().AddComponent<Host>().Start();
    }

    private sealed class Host : LuaHost
    {
        /// <summary>
        /// Routines are bound before the state starts, and the frame pump runs before the entry
        /// script, whose Main may already start routines and add listeners.
        /// </summary>
        public LuaState Start()
        {
            LuaState state = CreateState();
            BindRoutines();
            state.Start();
            StartFramePump();
            RunEntry("main");
            return state;
        }

        protected override int BuildIndexOf(Scene scene) => 0;
    }
}
