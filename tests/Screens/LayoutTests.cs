/*
 * Checks paragraph wrapping by drawing a label broken by hand and a paragraph left to wrap itself,
 * and requiring the same vertices from both.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Screens;

public sealed class LayoutTests
{
    [Theory]
    [InlineData("mmm mmm mmm\nmmm mmm mmm", 300)]
    [InlineData("mmm mmm", 300)]
    [InlineData("a\nmmmmmmmm\na", 60)]
    [InlineData("kept as\n/home/player/\nSave/a.sav", 140, "kept as /home/player/Save/a.sav")]
    [InlineData("kept as C:\\\nUsers\\Player\\\nSave\\a.sav", 160, "kept as C:\\Users\\Player\\Save\\a.sav")]
    public void AParagraphBreaksIntoTheFewestAndEvenestLinesAndAPathAfterItsSeparators(
        string lines, float width, string? paragraph = null) => Assert.Equal(
        Drawn(canvas => canvas.AddLabel(lines, TextStyle.Body, 14, maxWidth: width)),
        Drawn(canvas => canvas.AddParagraph(
            paragraph ?? lines.Replace('\n', ' '), TextStyle.Body, 14, default, width)));

    static Vertex[] Drawn(Action<Canvas> fill)
    {
        var (game, picture) = (new HeadlessGame(), new DrawList());
        game.Stage.Scenes.Register("Sheet", scene => fill(new Canvas(scene, SortingLayer.UI)));
        game.LoadScene("Sheet");
        game.Stage.Draw(picture, new Rect(default, new Vector2(405, 720)));
        // Two empty pictures would be equal and prove nothing.
        Assert.False(picture.Vertices.IsEmpty);
        return [.. picture.Vertices];
    }
}
