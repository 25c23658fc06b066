/*
 * Checks how Embedding replaces data-sprite placeholders with the drawings they name. Tiny SVG
 * sources are built in memory; one test rasterises the result and compares pixels, the other looks
 * at whom the error blames.
 */
using System.Xml.Linq;
using SkiaSharp;
using TessellaQuest.Bake;
using TessellaQuest.Bake.Pictures;
using Picture = TessellaQuest.Bake.Pictures.Picture;

namespace TessellaQuest.Tests.Bake;

public sealed class EmbeddingTests
{
    [Fact]
    public void SpritesThatShareIdsKeepTheirOwnPaintInsideOnePicture()
    {
        var pair = Draw("pair", "<g data-sprite='red'/><g data-sprite='blue' transform='translate(1)'/>");

        var filled = new Embedding([Square("red"), Square("blue"), pair]).Apply(pair);

        // One pixel for each square: if the shared ids clashed, both would take the same paint.
        using var bitmap = Rasteriser.Draw(Picture.Of(filled), 2, 1);
        Assert.Equal([SKColors.Red, SKColors.Blue], bitmap.Pixels);
    }

    /// <summary>
    /// "missing" names no drawing, while "host" makes the picture contain itself, which would never
    /// end.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("host")]
    public void AnUnknownOrEndlessSpriteIsBlamedOnThePictureThatHoldsIt(string guest)
    {
        var host = Draw("host", $"<g data-sprite='{guest}'/>");

        var fault = Assert.Throws<SourceException>(() => new Embedding([host]).Apply(host));

        Assert.StartsWith("host.svg", fault.Report);
    }

    /// <summary>
    /// Both ids are the same in each square, and the colour is reached only through them. Equal
    /// stops make the gradient a flat colour.
    /// </summary>
    static Drawing Square(string color) => Draw(color, $"""
        <defs>
          <linearGradient id="paint">
            <stop stop-color="{color}"/><stop offset="1" stop-color="{color}"/>
          </linearGradient>
          <rect id="square" width="1" height="1" fill="url(#paint)"/>
        </defs>
        <use href="#square"/>
        """);

    static Drawing Draw(string path, string content) => new(path, path + ".svg", XElement.Parse(
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 2 1' data-atlas='test'>{content}</svg>"));
}
