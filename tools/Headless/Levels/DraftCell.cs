using TessellaQuest.Game.Levels;

namespace TessellaQuest.Headless.Levels;

/// <summary>Everything that a level in the making puts on one cell.</summary>
sealed record DraftCell
{
    public bool Hole { get; set; }

    /// <summary>A cake is put on its lower left cell only, and replaces the pieces on its other three.</summary>
    public ItemType Piece { get; set; } = ItemType.CookieRandom;

    /// <summary>The layers of chocolate, a hard stone or a firefly box, or the number on a timebomb.</summary>
    public int Count { get; set; } = 1;

    /// <summary>The colour of a factory or a timebomb; 0 leaves a timebomb's to chance.</summary>
    public int Color { get; set; }

    /// <summary>The piece that comes out when the obstacle on this cell is cleared.</summary>
    public ItemType Hidden { get; set; }

    public int Jelly { get; set; }

    public int Oil { get; set; }

    public int MovingOil { get; set; }

    public int Lock { get; set; }

    public bool Carpet { get; set; }

    /// <summary>The letter of the bear whose lower left cell this is.</summary>
    public char? Bear { get; set; }
}
