namespace TessellaQuest.Game.Rules;

/// <summary>The overlay that teaches the level's lesson.</summary>
interface ITutorial
{
    /// <summary>The player has pressed the booster button that the lesson points at.</summary>
    bool ClickedMagic { get; }

    void Show();

    void Close();
}
