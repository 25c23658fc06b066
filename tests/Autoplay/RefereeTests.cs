using TessellaQuest.Game.Levels;
using TessellaQuest.Workshop.Autoplay;
using TessellaQuest.Workshop.Levels;

namespace TessellaQuest.Tests.Autoplay;

public sealed class RefereeTests
{
    [Fact]
    public void ABoardOnWhichNoMoveCanEverBeMadeIsAStallAndABadLevelAnError()
    {
        var dead = new LevelDraft(1, 1) { Targets = { new(TargetType.HardStone) } };
        dead[0, 0].Piece = ItemType.HardStone;
        Assert.Equal(Result.Stall, Referee.Play(LevelWriter.Write(dead), 1, seed: 1).Result);
        Assert.Equal(Result.Error, Referee.Play(new LevelTexts("nothing"), 1, seed: 1).Result);
    }

    [Fact]
    public void TheRestCheckNoticesWhatIsOutOfPlace()
    {
        Action<Play>[] faults =
        [
            game => game[0, 0].LocalPosition = new Vector2(0, 0.1f),
            game => game[0, 0].Color = 2,
            game => game[0, 0].ToBeCombine = true,
            game => game[0, 0].LeaveNode(),
            game => game[1, 0].Remove(),
        ];
        Assert.All(faults, fault =>
        {
            var game = Play.Board("R / G");
            fault(game);
            Assert.Throws<InvalidOperationException>(() => RestCheck.Verify(game.State));
        });
    }
}
