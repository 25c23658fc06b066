/*
 * Checks a draft after its statements have been applied, and throws a FormatException at the first
 * rule it breaks. Check tests the colours, the goals and the lesson card in turn, and uses Counts
 * to find what a goal without an amount refers to on the board.
 */
using TessellaQuest.Game.Levels;
using TessellaQuest.Headless.Levels;

namespace TessellaQuest.Workshop.Design;

/// <summary>Refuses the slips that the game would play without a word, as some other level than was meant.</summary>
static class Proofreader
{
    const int MaxGoals = 4;

    public static void Check(LevelDraft draft)
    {
        if (draft.ColorCount is < 3 or > 6)
            throw new FormatException("it needs three to six colours");
        if (draft.Targets.Count is 0 or > MaxGoals)
            throw new FormatException("it needs one to four goals");
        // Colours count from 1, so a goal for colour 5 fails in a level of four.
        if (draft.Targets.Exists(goal => goal.Type == TargetType.Cookie && goal.Color > draft.ColorCount))
            throw new FormatException("a goal asks for a colour that never falls");
        // A null amount means all there are, so at least one must be on the board.
        if (draft.Targets.Exists(goal => goal.Amount is null && !draft.Cells.Any(cell => Counts(draft[cell], goal))))
            throw new FormatException("a goal asks for all of something that is not on the board");
        if (draft.Lesson is { Card: var card } && Lessons.All.All(lesson => lesson.Name != card))
            throw new FormatException($"there is no lesson card '{card}'");
    }

    /// <summary>
    /// Types not listed give false, so a goal for them is refused unless it states an amount.
    /// </summary>
    static bool Counts(DraftCell cell, DraftTarget goal) => goal.Type switch
    {
        TargetType.Jelly => cell.Jelly > 0,
        TargetType.Bear => cell.Bear is not null,
        TargetType.Footcloth => cell.Carpet,
        TargetType.Oil => cell.Oil > 0,
        TargetType.Lock => cell.Lock > 0,
        TargetType.Stone => cell.Piece.IsStone(),
        TargetType.HardStone => cell.Piece.IsHardStone(),
        TargetType.MoveStaticStone => cell.Piece.IsMoveStaticStone(),
        TargetType.Coconut => cell.Piece.IsCoconut(),
        TargetType.Firefly => cell.Piece.IsFireflyBox(),
        _ => false,
    };
}
