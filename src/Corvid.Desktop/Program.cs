/*
 * Runs the main loop with the parsed arguments and returns the exit code.
 */
using Corvid.Desktop;

return LaunchCommand.Run(args, MainLoop.Run);
