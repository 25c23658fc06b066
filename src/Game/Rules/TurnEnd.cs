using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;

namespace TessellaQuest.Game.Rules;

/// <summary>What happens when the board has come to rest after a move, before it is the player's again.</summary>
sealed class TurnEnd(
    TurnEngine engine, Obstacles obstacles, Hints hints, Reshuffle reshuffle, LevelEnd levelEnd, IPlayScreen screen)
{
    const float PauseSeconds = 0.5f;
    const float BeforeReshuffleSeconds = 1;
    const float AfterTimebombSeconds = 0.09f;
    const double ComboWordInterval = 6;

    readonly Board board = engine.Board;
    double timeLastShowComboWord = double.NegativeInfinity;

    /// <summary>The clock and the level-end check run beside a turn end, and may decide during any wait.</summary>
    bool IsDecided => board.State is GameState.BonusTime or GameState.GameFailed or GameState.GameWin;

    public IEnumerator<Wait> SettleTurn(int combo)
    {
        yield return Wait.For(obstacles.Roads.Step());
        if (board.TimeMode || board.MoveLeft > 0)
        {
            yield return Wait.For(board.TimeMode ? PassTime() : ClimbMonsters());
            yield return Wait.For(EnsureMove());
        }

        if (!IsDecided && obstacles.Timebombs.CheckTimebombTimeOver() && !board.IsLevelComplete())
            levelEnd.Lose(ExplodeTimebombs());
        if (board.State == GameState.WaitUserSwap)
            ShowComboWord(combo);
        obstacles.Roads.Release();
    }

    /// <summary>In a timed level monsters stay where they are, though the turn still pauses for them.</summary>
    IEnumerator<Wait> PassTime()
    {
        levelEnd.WinIfComplete();
        yield return Wait.Seconds(PauseSeconds);
        if (obstacles.Monsters.CanMoveMonster())
            yield return Wait.For(SearchAndPause(Wait.NextFrame));
    }

    IEnumerator<Wait> ClimbMonsters()
    {
        if (IsDecided || !obstacles.Monsters.CanMoveMonster())
            yield break;
        yield return Wait.For(obstacles.Monsters.MoveMonster());
        if (!board.IsLevelComplete() && obstacles.Monsters.GetMonstersArriveTop() is [_, ..] arrived)
            levelEnd.Lose(MonstersWin(arrived));
        else
            yield return Wait.For(SearchAndPause(Cascade.Poll));
    }

    IEnumerator<Wait> SearchAndPause(Wait first)
    {
        yield return first;
        engine.Cascade.FindMatches();
        yield return Wait.Seconds(PauseSeconds);
    }

    IEnumerator<Wait> EnsureMove()
    {
        if (!IsDecided && !hints.HasMove())
        {
            yield return Wait.Seconds(BeforeReshuffleSeconds);

            // A cascade that the roads or monsters began may have brought a move since.
            if (!hints.HasMove())
                reshuffle.TryStart();
        }

        if (IsDecided)
            yield break;
        hints.Hint();
        obstacles.Chocolate.EndTurn();
    }

    IEnumerator<Wait> MonstersWin(List<Item> arrived)
    {
        board.Stage.Log.Info("GameOver! Monster Arrive Top!");
        yield return Wait.Seconds(PauseSeconds);
        arrived.ForEach(monster => board.Work(obstacles.Monsters.Roar(monster)));
        (board.MoveLeft, board.MonsterArrivedTop) = (0, true);
        yield return Wait.Seconds(PauseSeconds);
    }

    IEnumerator<Wait> ExplodeTimebombs()
    {
        board.TimeBombTimeOver = true;
        obstacles.Timebombs.TimebombBomb();
        yield return Wait.Seconds(AfterTimebombSeconds);
    }

    /// <summary>A chain of one shows no word, but restarts the wait for the next all the same.</summary>
    void ShowComboWord(int combo)
    {
        if (combo < 1 || board.Stage.Time - ComboWordInterval <= timeLastShowComboWord)
            return;
        timeLastShowComboWord = board.Stage.Time;
        var audio = engine.Effects.Audio;
        switch (combo)
        {
            case 2:
                audio.PlaySoundAmazing();
                screen.ShowWord("Textures/word/word_amaze");
                break;
            case 3:
                audio.PlaySoundExcited();
                screen.ShowWord("Textures/word/word_excited");
                break;
            case >= 4:
                audio.PlaySoundIncredible();
                screen.ShowWord("Textures/word/word_incredible");
                break;
        }
    }
}
