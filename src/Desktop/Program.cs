/*
 * Runs the command line and returns its result as the exit code.
 */
using TessellaQuest.Desktop;

if (OperatingSystem.IsWindows())
    ParentConsole.Attach();

return CommandLine.Run(args, Console.Out, Console.Error, GameLoop.Run, Alert.Show);
