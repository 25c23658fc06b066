namespace TessellaQuest.Game.Levels;

/// <summary>One goal of the loaded level, whose amount play counts down.</summary>
sealed class GameTarget(TargetType type, int color, int amount)
{
    /// <summary>The colour of a goal whose amount was counted from the board.</summary>
    public const int AutomaticColor = -1;

    public TargetType Type { get; } = type;

    /// <summary>1 to 6 for cookies, 1 or 2 for cats; 0, -1 or 99 for goals that have no colour.</summary>
    public int Color { get; } = color;

    /// <summary>How many are still to collect.</summary>
    public int Amount { get; set; } = amount;

    /// <summary>Which cat a cat goal asks for; none for the other goals.</summary>
    public ItemType ItemType => Type == TargetType.Cat ? ItemType.Cat1 + (Color - 1) : ItemType.None;

    public string SpritePath => Configure.TargetIcon(Type, Color);
}
