/*
 * Feeds faulty drawings to Studio.Draft and checks that the FormatException says what is wrong.
 * The slips range from missing limits and goals to lessons, bears and spawners that do not fit the
 * board.
 */
using TessellaQuest.Workshop.Design;

namespace TessellaQuest.Tests.Levels;

public sealed class DrawingTests
{
    [Theory]
    [InlineData("goals red:9", "either moves or seconds")]
    [InlineData("moves 20", "one to four goals")]
    [InlineData("moves 20; goals red:9; colors 9", "three to six colours")]
    [InlineData("moves 20; goals purple:9", "a colour that never falls")]
    [InlineData("moves 20; goals stone jelly", "not on the board")]
    [InlineData("moves 20; goals stone; lesson anvil hammer a1", "no lesson card 'anvil'")]
    [InlineData("moves 20; goals stone; lesson swap h8 h9", "h8 is not all on the board")]
    [InlineData("moves 20; goals stone; lesson swap a1 a2", "makes no line")]
    [InlineData("moves 20; goals stone; bears a1-a2", "not all under jelly")]
    [InlineData("moves 20; goals stone; spawners a1", "nothing falls")]
    public void ASlipInADrawingIsNamed(string statements, string reason)
    {
        // The statements share a board of three by three with one stone in the bottom row, so h8
        // lies off it and a1-a2 has no jelly.
        var drawing = new Drawing(1, "Slip", [.. statements.Split("; "), "    . . .", "    . . .", "    . 1 ."]);
        Assert.Contains(reason, Assert.Throws<FormatException>(() => new Studio().Draft(drawing)).Message);
    }
}
