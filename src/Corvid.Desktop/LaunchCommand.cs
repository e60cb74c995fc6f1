/*
 * Turns the command line into a LaunchOptions, hands it to the given delegate, which runs the
 * game, and maps the outcome to an exit code. Run parses the arguments and stops on a parse error;
 * Read then converts the values and checks what the parser cannot know, such as options that
 * exclude each other. Both raise a LaunchException for a bad argument and Run catches it, so a
 * wrong option and a game that cannot start are reported alike: a line on the error stream and
 * exit code 1.
 */
using System.CommandLine;
using System.CommandLine.Invocation;

namespace Corvid.Desktop;

/// <summary>The program's command line.</summary>
internal static class LaunchCommand
{
    /// <summary>
    /// Each option object is both the definition that Run adds to the root command and the key by
    /// which Read looks up its value, so a new option has to be entered in both.
    /// </summary>
    private static readonly Option<string> Content = new("--content")
    {
        HelpName = "DIR",
        Description = "The content builder's output, or its installed folder (default: the built sample).",
    };
    private static readonly Option<string> Data = new("--data")
    {
        HelpName = "DIR",
        Description = "Where to keep the writable folder, DIR/corvid (default: your data folder).",
    };
    private static readonly Option<string> Scene = new("--scene")
    {
        HelpName = "NAME",
        Description = "Start with this scene of the installed data instead of its first one, such as PackageBench.",
    };
    private static readonly Option<string> Size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size in pixels (default: 1280x720).",
    };
    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window or a sound device.",
    };
    /// <summary>
    /// Nullable, because an omitted plain int would read as 0, which Read refuses.
    /// </summary>
    private static readonly Option<int?> Frames = new("--frames")
    {
        HelpName = "N",
        Description = "Quit after this many frames.",
    };
    private static readonly Option<string> Screenshot = new("--screenshot")
    {
        HelpName = "FILE",
        Description = "Save the last frame as a PNG file.",
    };

    /// <summary>Reads the arguments and runs the game with them; returns the exit code.</summary>
    public static int Run(string[] arguments, Action<LaunchOptions> run)
    {
        ParseResult parsed = new RootCommand("Corvid, the client of an online 3D role-playing game.")
        {
            Content,
            Data,
            Scene,
            Size,
            Headless,
            Frames,
            Screenshot,
        }.Parse(arguments);
        try
        {
            if (parsed.Errors is [var error, ..])
                throw new LaunchException($"{error.Message} See --help for the options.");
            // Options such as --help carry an action of their own, which is invoked in place of
            // the game. An ordinary start has no action, as none is set on the root command.
            if (parsed.Action is not (null or ParseErrorAction))
                return parsed.Invoke();

            // The delegate returns nothing, so 0 means only that it ended without an exception;
            // one of a type not caught below leaves Run.
            run(Read(parsed));
            return 0;
        }
        catch (LaunchException problem)
        {
            Console.Error.WriteLine($"corvid: {problem.Message}");
            return 1;
        }
        catch (DllNotFoundException problem)
        {
            // The runtime raises this at the first call into a native library that it cannot load,
            // which may be well after the game has started.
            Console.Error.WriteLine($"corvid: {problem.Message} Start through ./run, which installs what is missing.");
            return 1;
        }
    }

    private static LaunchOptions Read(ParseResult parsed)
    {
        // An omitted option takes its value from a fresh LaunchOptions, so the defaults are kept
        // in that record alone.
        var defaults = new LaunchOptions();
        (int width, int height) = parsed.GetValue(Size) is { } size
            ? ReadSize(size)
            : (defaults.Width, defaults.Height);
        var options = new LaunchOptions
        {
            ContentFolder = parsed.GetValue(Content) ?? defaults.ContentFolder,
            DataFolder = parsed.GetValue(Data) ?? defaults.DataFolder,
            Scene = parsed.GetValue(Scene),
            Width = width,
            Height = height,
            Headless = parsed.GetValue(Headless),
            Frames = parsed.GetValue(Frames),
            Screenshot = parsed.GetValue(Screenshot),
        };

        // A comparison with null is false, so an omitted --frames passes while 0 and negative
        // numbers are refused.
        if (options.Frames < 1)
            throw new LaunchException("Give --frames a number above 0.");
        if (options is { Headless: true, Screenshot: not null })
            throw new LaunchException("A screenshot needs a window; leave out --headless.");
        // Only a folder given by the player is checked and searched for "installed"; the default
        // path is passed on as it is.
        if (parsed.GetValue(Content) is not { } content)
            return options;
        if (!Directory.Exists(content))
            throw new LaunchException($"There is no folder '{content}'; give --content the content builder's output.");
        return options with { ContentFolder = InstalledFolderOf(content) };
    }

    /// <summary>
    /// The installed data in a folder: the folder itself, or its "installed" when it is the whole output of the content
    /// builder. Given the output, the game would otherwise find no scene to start and run its frames in silence.
    /// </summary>
    internal static string InstalledFolderOf(string folder)
    {
        string installed = Path.Combine(folder, "installed");
        // The folder itself wins when it holds the package. For "out" with the package only in
        // "out/installed", the result is "out/installed"; when neither has it, "out" comes back
        // unchanged.
        return
            !File.Exists(Path.Combine(folder, InstalledData.PackageName))
            && File.Exists(Path.Combine(installed, InstalledData.PackageName))
            ? installed
            : folder;
    }

    /// <summary>
    /// "1280x720" splits into two numbers and passes. "1280" and "1x2x3" have the wrong count of
    /// parts, "1280X720" has no lower-case x, and "40000x720" exceeds the 32767 that a short holds,
    /// so each is refused.
    /// </summary>
    private static (int Width, int Height) ReadSize(string text) =>
        text.Split('x') is [var wide, var high]
        && short.TryParse(wide, out short width)
        && short.TryParse(high, out short height)
        && width > 0
        && height > 0
            ? (width, height)
            : throw new LaunchException($"'{text}' is not a size; write it like --size 1280x720.");
}
