/*
 * Turns the command line into ServerOptions and a task that marks the end of the run, then lets
 * ServerStart.Run do the work and returns its result as the exit code.
 */
using System.CommandLine;

namespace Corvid.SampleServer;

/// <summary>Runs the stand-in server in a process of its own, on the machine's clock.</summary>
internal static class Program
{
    private static int Main(string[] arguments)
    {
        Option<int> port = new("--port") { Description = "The game's port.", DefaultValueFactory = _ => 7400 };
        Option<int> httpPort = new("--http-port")
        {
            Description = "The content server's port.",
            DefaultValueFactory = _ => 7401,
        };
        Option<string> cdn = new("--cdn") { Description = "The folder that the content server serves." };
        Option<bool> attached = new("--attached") { Description = "End when standard input closes." };

        RootCommand command = new("A loopback stand-in for Corvid's servers.") { port, httpPort, cdn, attached };
        // With --attached, the end is a blocking read of standard input, run on a pool thread,
        // which completes when the input closes. Otherwise the delay never completes and the
        // process must be stopped from outside.
        command.SetAction(parsed =>
            ServerStart.Run(
                new ServerOptions
                {
                    Port = parsed.GetValue(port),
                    HttpPort = parsed.GetValue(httpPort),
                    CdnFolder = parsed.GetValue(cdn),
                },
                parsed.GetValue(attached) ? Task.Run(Console.In.ReadToEnd) : Task.Delay(Timeout.Infinite),
                Console.Error
            )
        );
        return command.Parse(arguments).Invoke();
    }
}
