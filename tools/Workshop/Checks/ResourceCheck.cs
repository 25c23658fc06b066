/*
 * Collects missing resources in three ways and returns them as lines of text. String literals are
 * read from the compiled game assembly, completed by BuiltNames and looked up one by one. Then
 * templates are built, and each screen tour is played and its buttons touched, to catch what is
 * only asked for while building. Every such attempt gets a new game, so one that breaks off does
 * not affect the next.
 */
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Scenes;
using TessellaQuest.Headless;
using TessellaQuest.Workshop.Shots;

namespace TessellaQuest.Workshop.Checks;

/// <summary>
/// Looks for every resource that the game can ask for: the paths written in its code, the names that it builds from
/// them, and whatever its templates and screens are made of.
/// </summary>
static class ResourceCheck
{
    /// <summary>
    /// Only literals that begin with one of these are taken for resource paths, so a new top folder
    /// must be added here to be checked.
    /// </summary>
    static readonly string[] Roots =
        ["Animations/", "Animator/", "Effects/", "Fonts/", "FX/", "Prefabs/", "Sound/", "Sprites/", "Textures/"];

    public static List<string> Faults(ResourceFolder folder)
    {
        var resources = NewGame().Stage.Resources;
        var paths = PathsInCode().SelectMany(BuiltNames.Of).Distinct();
        var faults = paths.Where(path => resources.Find(path) is null).Select(path => $"{path} is missing").ToList();

        faults.AddRange(Try("a template", BuildTemplates));
        foreach (var (name, tour) in ScreenTours.ByName)
            faults.AddRange(Try($"the screen {name}", game => TouchButtons(game, tour)));
        return faults;

        HeadlessGame NewGame() => new(resources: folder);

        // Gives no lines on success and one line for a missing resource. The first one missing
        // ends the attempt, so others behind it show up only once it is there. Other exceptions
        // are not caught.
        string[] Try(string what, Action<HeadlessGame> build)
        {
            try
            {
                build(NewGame());
                return [];
            }
            catch (MissingResourceException error)
            {
                return [$"{what} cannot be built: {error.Message}"];
            }
        }
    }

    static List<string> PathsInCode()
    {
        using var assembly = new PEReader(File.OpenRead(typeof(TessellaGame).Assembly.Location));
        var metadata = assembly.GetMetadataReader();
        List<string> literals = [];
        // Walks the assembly's heap of string literals. It starts at 1 because offset 0 holds the
        // empty entry; a nil handle marks the end.
        for (var next = MetadataTokens.UserStringHandle(1); !next.IsNil; next = metadata.GetNextHandle(next))
            literals.Add(metadata.GetUserString(next));
        return literals.FindAll(text => Roots.Any(root => text.StartsWith(root, StringComparison.Ordinal)));
    }

    static void BuildTemplates(HeadlessGame game)
    {
        game.StartLevel(1);
        foreach (var path in Templates.ListedPaths.Select(listed => Path.ChangeExtension(listed, null)))
        {
            // Paths that lead to something other than a template, or to nothing, are passed over
            // here.
            if (game.Stage.Resources.Find(path) is Template template)
                template(game.Stage.Scene);
        }

        // These skin names are worked out from the item type, so reading whole paths from the code
        // would not find them.
        var specials = Enum.GetValues<ItemType>().Where(type => type.IsSpecial());
        foreach (var skin in specials.Select(Configure.GetKinemoSymbolSkinName))
            game.Services.SpriteKinemo.GetKinemo(ItemArt.SymbolSkeleton, skin, "normal");
    }

    /// <summary>A button asks for its pressed and disabled looks only when it needs them.</summary>
    static void TouchButtons(HeadlessGame game, Action<HeadlessGame> tour)
    {
        tour(game);
        game.Run(2);
        // Copied to a list first, so that a press that changes the screen cannot upset the loop.
        foreach (var button in game.FindAll<Button>().ToList())
        {
            // Switching off and on again asks for the disabled look and leaves the button able to
            // take the press that follows.
            button.Interactable = false;
            button.Interactable = true;
            game.Press(button.Position);
            game.Release(game.Stage.Camera.Size);
        }
    }
}
