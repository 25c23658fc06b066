/*
 * Plays seeded games with the autoplay's two kinds of player and checks what they do with props
 * and lessons. One test has the referee play whole games and reads the props from the platform's
 * recorded calls; the other steps a monkey by hand through a level that opens with a lesson.
 * Results are pooled over several seeds, as one game need not show everything.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Autoplay;

namespace TessellaQuest.Tests.Autoplay;

public sealed class MonkeyTests
{
    [Fact]
    public void TheMonkeySpendsOnEverythingAndTheSensiblePlayerOnNothing()
    {
        string[] props =
            [Props.Hammer, Props.Bomb, Props.Same, Props.PreColRow, Props.PreBomb, Props.PreSame, Props.FiveMove];
        Assert.Equal(props.Order(), PropsReported(monkey: true).Order());
        Assert.Empty(PropsReported(monkey: false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMonkeyOftenWaitsForALessonAndThenGetsThroughIt(bool teachesBooster)
    {
        var lesson = teachesBooster
            ? new DraftLesson("hammer") { Booster = ("hammer", new(0, 2)) }
            : new DraftLesson("swap") { Swap = (new(0, 3), new(0, 2)) };
        var shown = 0;
        for (var seed = 0; seed < 10; seed++)
        {
            var game = Play.Open(
                "R R G R", level => level.Lesson = lesson, before: game => game.Profile.LevelProgress = Play.Level);
            var monkey = new Monkey(game.Game, game.Rules, new Chance(seed));
            var sawLesson = false;
            // Act has to move the stage's time on, since nothing else in the loop does. Leaving at
            // 60 seconds with nothing broken fails the check below.
            while (game.Game.Stage.Time < 60 && game.Broken.Count == 0)
            {
                sawLesson |= game.Rules.InNewbieHelp;
                monkey.Act();
            }

            Assert.NotEmpty(game.Broken);
            shown += sawLesson ? 1 : 0;
        }

        // Whether the lesson comes up before the monkey breaks something depends on the seed, so 3
        // of 10 games are enough.
        Assert.True(shown >= 3);
    }

    static IEnumerable<string> PropsReported(bool monkey) => Enumerable.Range(1, 20).SelectMany(seed =>
    {
        var level = new LevelDraft(6, 6) { Moves = 10, Targets = { new(TargetType.Cookie, 999, Color: 1) } };
        var game = new HeadlessGame(seed, LevelWriter.Write(level));
        Referee.PlayOn(game, Play.Level, seed, monkey);
        // A prop is known by the last word of a recorded call.
        return game.Platform.Calls.Select(call => call.Split(' ')[^1]).Where(word => word.StartsWith("prop_"));
    }).Distinct();
}
