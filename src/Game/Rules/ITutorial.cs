namespace TessellaQuest.Game.Rules;

/// <summary>The overlay that teaches the level's lesson.</summary>
interface ITutorial
{
    /// <summary>The player has pressed the booster button that the lesson points at.</summary>
    bool ClickedMagic { get; }

    /// <summary>Whether a widget is the shade that the tutorial lays over the board.</summary>
    bool IsDimming(Widget? widget);

    void Show();

    void Close();
}
