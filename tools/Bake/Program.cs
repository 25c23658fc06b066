/*
 * Reads the command line, then has a Bakery over the assets folder either bake into the output
 * folder or supply the drawings for a contact sheet. Faults in the sources are printed to standard
 * error and end in exit code 1, while success gives 0. An exception with no source fault within it
 * passes through the filter uncaught.
 */
using System.CommandLine;
using SkiaSharp;
using TessellaQuest.Bake;
using TessellaQuest.Bake.Pictures;

var assets = new Argument<DirectoryInfo>("assets") { Description = "The folder of sources." }.AcceptExistingOnly();
var output = new Argument<string>("output") { Description = "The folder to bake into; with --sheet, a PNG file." };
var sheet = new Option<string[]>("--sheet")
{
    Description = "Draw a contact sheet of the sprites whose paths begin so, in place of baking.",
    AllowMultipleArgumentsPerToken = true,
};
var zoom = new Option<float>("--zoom") { Description = "The sheet's scale.", DefaultValueFactory = _ => 1 };
var background = new Option<string>("--background")
{
    Description = "The sheet's colour.",
    DefaultValueFactory = _ => "#40307f",
};
var grey = new Option<bool>("--grey") { Description = "Draw the sheet without colour." };

var bake = new RootCommand("Bakes the sources of Tessella Quest into the resources that the game loads.")
{
    assets, output, sheet, zoom, background, grey,
};
bake.SetAction(line =>
{
    var bakery = new Bakery(line.GetRequiredValue(assets).FullName);
    try
    {
        // The pattern needs at least one prefix, so a null or empty array leads to baking.
        if (line.GetValue(sheet) is [_, ..] prefixes)
        {
            var paper = SKColor.Parse(line.GetRequiredValue(background));
            new ContactSheet(line.GetValue(zoom), paper, line.GetValue(grey))
                .Save(bakery.Drawings(), prefixes, line.GetRequiredValue(output), Console.Out);
        }
        else
        {
            bakery.Bake(line.GetRequiredValue(output));
        }
        return 0;
    }
    catch (Exception error) when (SourceException.Within(error) is [_, ..] faults)
    {
        // Different faults can carry the same report, as when several sound sources meet one
        // mistake in their shared text, so equal reports are printed once.
        foreach (var report in faults.Select(fault => fault.Report).Distinct())
            Console.Error.WriteLine(report);
        return 1;
    }
});
return bake.Parse(args).Invoke();
