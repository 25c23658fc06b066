using System.CommandLine;
using TessellaQuest.Workshop.Levels;

var workshop = new RootCommand("Tools for the developers of Tessella Quest.")
{
    CheckCommand.Create(),
};
return workshop.Parse(args).Invoke();
