/*
 * Gathers the tools under one root command, and runs the one that the arguments name.
 */
using System.CommandLine;
using TessellaQuest.Workshop.Autoplay;
using TessellaQuest.Workshop.Bench;
using TessellaQuest.Workshop.Checks;
using TessellaQuest.Workshop.Design;
using TessellaQuest.Workshop.Levels;
using TessellaQuest.Workshop.Loudness;
using TessellaQuest.Workshop.Saves;
using TessellaQuest.Workshop.Shots;

var workshop = new RootCommand("Tools for the developers of Tessella Quest.")
{
    CheckCommand.Create(),
    AutoplayCommand.Create(),
    RehearseCommand.Create(),
    ShotCommand.Create(),
    BundleCommand.Create(),
    SaveCommand.Create(),
    DesignCommand.Create(),
    TuneCommand.Create(),
    BenchCommand.Create(),
    LoudnessCommand.Create(),
};
// The command's result becomes the exit code, so a script can tell a failed check from a good one.
return workshop.Parse(args).Invoke();
