using TessellaQuest.Desktop;

return CommandLine.Run(args, Console.Out, Console.Error, GameLoop.Run, Alert.Show);
