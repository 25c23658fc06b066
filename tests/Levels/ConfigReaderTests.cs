/*
 * Pins down how ConfigReader cuts tagged sections out of a level's text and turns their contents
 * into digits or strings. The formats differ in small ways, in line ends, commas and padding, so a
 * change to one parser must keep to its own cases here.
 */
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Tests.Levels;

public sealed class ConfigReaderTests
{
    [Theory]
    [InlineData("[screen] A [screen]", " A ")]
    [InlineData("[screen][screen]", "")]
    [InlineData("[screen]A", null)]
    [InlineData("[screen_2]A[screen_2]", null)]
    [InlineData("[-screen]A[screen]B[screen]", "B")]
    [InlineData("[-screen]A[screen][screen]B[screen]", "B")]
    [InlineData("[screen]A[screen][-screen]", "A")]
    [InlineData("[-screen]A[screen]", null)]
    public void ASectionLiesBetweenTwoTagsUnlessItIsSwitchedOff(string text, string? expected) =>
        Assert.Equal(expected, ConfigReader.ReadKey(text, "screen"));

    /// <summary>
    /// A switch after the section turns a flag off, though ReadKey above still returns the text in
    /// that order.
    /// </summary>
    [Theory]
    [InlineData("[f]true[f]", true)]
    [InlineData("[f]True[f]", false)]
    [InlineData("[f] true[f]", false)]
    [InlineData("[f]true[f][-f]", false)]
    public void AFlagIsExactlyTheWordTrue(string text, bool expected) =>
        Assert.Equal(expected, ConfigReader.ReadKeyBool(text, "f"));

    [Fact]
    public void ADigitGridSkipsBlanksReadsLettersAsZeroAndRefusesSigns()
    {
        Assert.Equal([1, 0, 0, 1, 0], ConfigReader.ParseMatrix("\r\n1 0\r\n0]1a\r\n"));
        foreach (var text in (string[])["1-0", "1.0", "10\n01"])
            Assert.Throws<FormatException>(() => ConfigReader.ParseMatrix(text));
    }

    [Fact]
    public void AFixedDigitGridKeepsItsLastLinesAndPadsAtTheTopAndTheRight()
    {
        Assert.Equal([0, 0, 0, 1, 2, 0], ConfigReader.ParseIntMatrix("12", rows: 2, columns: 3));
        // Three lines for two rows: the first is dropped, 222 is cut to 2 2, and 3x becomes 3 0.
        Assert.Equal([2, 2, 3, 0], ConfigReader.ParseIntMatrix("11\r\n222\r\n3x", rows: 2, columns: 2));
    }

    [Fact]
    public void EachCommaFormatTreatsALineFinalCommaInItsOwnWay()
    {
        const string Text = "1,2,\r\n3,4";
        Assert.Equal(['1', '2', '3', '4'], ConfigReader.ParseMatrixString(Text));
        Assert.Equal(["1", "2", "", "3", "4"], ConfigReader.ParseMatrixStringV2(Text));
        Assert.Equal(["1", "2", "3", "4"], ConfigReader.ParseMatrixString(Text, rows: 2, columns: 2));
        // In 3,4 the comma takes the second place and reads as 0, and 567 is cut to 5 and 6.
        Assert.Equal([["1", "2"], ["3", "0"], ["5", "6"]], ConfigReader.ParseMatrixStringV3(Text + "\r\n567", 2));
    }
}
