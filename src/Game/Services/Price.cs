namespace TessellaQuest.Game.Services;

/// <summary>What things cost in coins. Boosters and pre-level items are sold three at a time.</summary>
static class Price
{
    public const int OutOfMove1 = 900;
    public const int OutOfMove2 = 1200;
    public const int OutOfMove3 = 1500;
    public const int MagicHammer = 400;
    public const int MagicColRowBreaker = 500;
    public const int MagicSame = 500;
    public const int GameBeforeItemColRow = 400;
    public const int GameBeforeItemBomb = 500;
    public const int GameBeforeItemRainbow = 400;

    public static int GetMagicPrice(BoosterType booster) => booster switch
    {
        BoosterType.SingleDestroy => MagicHammer,
        BoosterType.SameDestroy => MagicSame,
        _ => MagicColRowBreaker,
    };
}
