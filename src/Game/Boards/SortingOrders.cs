namespace TessellaQuest.Game.Boards;

/// <summary>The order in which things lie on the board, and fly above it.</summary>
static class SortingOrders
{
    public const int Carpet = 1;
    public const int Bear = 1;
    public const int Blur = 2;
    public const int Jelly = 2;
    public const int Road = 2;
    public const int Item = 3;
    public const int Wall = 4;
    public const int Portal = 4;
    public const int Exit = 5;
    public const int MovableOil = 9;
    public const int Oil = 10;
    public const int Lock = 11;
    public const int BearBadge = 12;

    // On the interface layer, where the bars lie at 10.
    public const int Fish = 6;
    public const int Flight = 11;
    public const int Lifted = 99;
    public const int ChargeReward = 111;
}
