/*
 * Finds the source tree and gives the design commands their drawings, legend and output folders.
 * The legend and the chapters are read once and kept, so a drawing replaced in a chapter's book
 * shows up in Levels and in the next texts written by the same Studio.
 */
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>Where the source tree keeps the drawings, and the level texts that are made from them.</summary>
sealed class Studio
{
    readonly string root = FindRoot();

    public Legend Legend => field ??= Legend.Parse(File.ReadLines(Path.Combine(DrawingsFolder, "legend.txt")));

    public List<DrawingBook> Chapters => field ??=
        [.. Directory.GetFiles(DrawingsFolder, "chapter-*.txt").Order().Select(path => new DrawingBook(path))];

    public IEnumerable<Drawing> Levels => Chapters.SelectMany(chapter => chapter.Drawings);

    /// <summary>
    /// Unlike the chapters, this reads its file again at each use.
    /// </summary>
    public IEnumerable<Drawing> TestLevels => new DrawingBook(Path.Combine(DrawingsFolder, "tests.txt")).Drawings;

    public LevelFolder Screens => new(Path.Combine(root, "assets", "Levels", "Screens"));

    public LevelFolder TestScreens => new(Path.Combine(root, "assets", "Levels", "TestScreens"));

    string DrawingsFolder => Path.Combine(root, "tools", "Workshop", "Design", "Drawings");

    public LevelDraft Draft(Drawing drawing) => DrawingReader.Read(drawing, Legend);

    /// <summary>
    /// Climbs from the program's own folder, not the current one, until a folder holds the solution
    /// file.
    /// </summary>
    static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "TessellaQuest.slnx")))
                return folder.FullName;
        }

        throw new DirectoryNotFoundException("Level design works only inside the source tree.");
    }
}
