using System.CommandLine;

var workshop = new RootCommand("Tools for the developers of Tessella Quest.");
return workshop.Parse(args).Invoke();
