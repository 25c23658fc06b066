/*
 * Plays the built-in levels headlessly and reports those that break. Studio turns the drawings
 * into drafts, from which the lesson tests pick their level numbers; StartLesson then brings such
 * a level to the point where its lesson waits for the player. FillsUp instead strips a draft,
 * writes it as a level of its own and lets new pieces fall in. The two tests over whole sets of
 * levels run in parallel and list the failing ones.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Levels.Reading;
using TessellaQuest.Game.Rules;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Workshop.Autoplay;
using TessellaQuest.Workshop.Design;

namespace TessellaQuest.Tests.Levels;

/// <summary>The built-in levels in the real game.</summary>
public sealed class BuiltInLevelTests
{
    const int Seeds = 8;

    /// <summary>
    /// Shared by a parallel query below, so Draft has to bear calls from several threads at once.
    /// </summary>
    static readonly Studio Studio = new();

    public static TheoryData<int> SwapLessons => [.. LessonsWhere(lesson => lesson.Swap is not null)];

    public static TheoryData<int> BoosterLessons => [.. LessonsWhere(lesson => lesson.Booster is not null)];

    [Fact]
    public void EveryLevelPlaysToItsEnd() => Assert.Empty(Enumerable.Range(1, 300).AsParallel()
        .Select(level => Referee.Play(null, level, seed: 1).Fault is { } fault ? $"level {level}: {fault}" : null)
        .OfType<string>());

    [Fact]
    public void EveryBoardFillsUpOnceItsObstaclesAreGone() => Assert.Empty(Studio.Levels.AsParallel()
        .Where(drawing => !FillsUp(Studio.Draft(drawing)))
        .Select(drawing => drawing.Number));

    [Theory]
    [MemberData(nameof(SwapLessons))]
    public void ALessonsMoveStandsWhateverTheSeedAndThePreLevelItems(int level)
    {
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var (game, play) = StartLesson(level, seed);
            var (board, points) = (play.Board, play.Board.Level.HelpPointsList);
            // The drag runs from the second help point to the first, as the list gives the target
            // of the swap before its start.
            game.Drag(board.GetNode(points[1])!.Position, board.GetNode(points[0])!.Position);
            game.Run(1);
            Assert.Equal((false, board.Level.Moves - 1), (play.InNewbieHelp, board.MoveLeft));
        }
    }

    [Theory]
    [MemberData(nameof(BoosterLessons))]
    public void ALessonsBoosterIsUnlockedAndHitsItsCell(int level)
    {
        var (game, play) = StartLesson(level, seed: 1);
        // The place of the name in this list is also the place of its button among the booster
        // items. An unknown name gives -1, on which ElementAt throws.
        var booster = Array.IndexOf(["hammer", "bomb", "same"], play.Board.Level.HelpMagic);
        // Taken before the booster is used, since the node may hold another piece afterwards.
        var piece = play.Board.GetNode(play.Board.Level.HelpMagicPoint)!.Item!;

        game.Click(game.FindAll<UIBoosterItem>().ElementAt(booster));
        game.Run(1);
        game.Click(piece);
        game.RunUntil(() => !piece.IsAlive && !play.InNewbieHelp, within: 10);
    }

    [Fact]
    public void EveryCardsIconExists() =>
        Assert.All(Lessons.All, lesson => Assert.IsType<Sprite>(ResourceFolder.BesideProgram().Find(lesson.Icon)));

    static IEnumerable<int> LessonsWhere(Func<DraftLesson, bool> test) => Studio.Levels
        .Where(drawing => Studio.Draft(drawing).Lesson is { } lesson && test(lesson))
        .Select(drawing => drawing.Number);

    static (HeadlessGame, LevelPlay) StartLesson(int level, int seed)
    {
        var game = new HeadlessGame(seed);
        game.Profile.LevelProgress = level;
        game.StartLevel(level);
        var play = game.Find<LevelPlay>();
        // As the pre-level panel lets a player choose only the items they own.
        foreach (var kind in play.Board.Level.MagicSelectList)
            game.Profile.AddGameBeforeItems(kind, 1);
        // The offered items are marked as chosen before the game runs on, so the lesson is tried
        // with them in play.
        game.Profile.TempData.MagicSelectList.AddRange(play.Board.Level.MagicSelectList);
        game.RunUntil(() => play is { InNewbieHelp: true, IsAtRest: true });
        game.Run(1);
        return (game, play);
    }

    static bool FillsUp(LevelDraft draft)
    {
        // Factories stay, and so do holes, walls, portals and spawners, which decide whether new
        // pieces can reach a cleared cell.
        foreach (var cell in draft.Cells.Select(cell => draft[cell]).Where(cell => !cell.Piece.IsFactory()))
            (cell.Piece, cell.Oil, cell.Lock) = (ItemType.None, 0, 0);

        // Nothing may end the level meanwhile.
        (draft.Lesson, draft.Seconds) = (null, 0);
        draft.Targets.Clear();
        draft.Targets.Add(new(TargetType.Cookie, TargetReader.MaxAmount, Color: 1));

        var game = new HeadlessGame(levels: LevelWriter.Write(draft));
        game.StartLevel(1);
        var play = game.Find<LevelPlay>();
        game.RunUntil(() => play.IsAtRest, within: 300);
        return play.Board.Nodes.All(node => !node.CanStoreItem || node.Item is not null);
    }
}
