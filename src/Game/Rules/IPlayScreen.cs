namespace TessellaQuest.Game.Rules;

/// <summary>What the rules ask of the screen around the board.</summary>
interface IPlayScreen
{
    ITargetBar Targets { get; }

    ICoinCounter Coins { get; }

    IChargeRing Charge { get; }

    IBoosterBar Boosters { get; }

    ITutorial Tutorial { get; }

    void ShowWord(string path);

    void ShowTargetBanner();

    /// <summary>The back key was pressed.</summary>
    void OpenPause();

    /// <summary>The level is lost to the moves, a timebomb or a monster.</summary>
    void ShowOutOfMove();

    void ShowNoMoreTime();

    void ShowWin();
}
