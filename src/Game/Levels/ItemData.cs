namespace TessellaQuest.Game.Levels;

/// <summary>What a level says about a cell's starting piece besides its kind; -1 stands for "not given".</summary>
/// <param name="Color">A timebomb's colour (1 to 6), or a factory's digit (its colour less one).</param>
sealed record ItemData(ItemType Type = ItemType.None, int Color = -1, int LayerNumber = -1)
{
    /// <summary>The colour that the level format gives to obstacles and their goals.</summary>
    public const int Colorless = 99;

    /// <summary>The level left the colour to chance, so the board may change it.</summary>
    public bool IsOriginalRandom { get; init; }

    /// <summary>0 top left, 1 top right, 2 bottom left, 3 bottom right.</summary>
    public int CakePart { get; init; }

    public int CakeIndex { get; init; }

    /// <summary>The number that a timebomb shows and counts down from.</summary>
    public int TimebombNumber { get; init; }

    public MovableOilData? MovableOil { get; init; }
}
