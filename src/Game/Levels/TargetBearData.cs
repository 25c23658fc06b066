namespace TessellaQuest.Game.Levels;

/// <summary>A jelly bear: its letter, which gives its size, and the index of its lower left cell.</summary>
sealed record TargetBearData(char Type, int Order)
{
    public const string Letters = Lying + Standing;

    const string Lying = "ABCD";
    const string Standing = "HIJK";

    public int Rows => Lying.Contains(Type) ? ShortSide : ShortSide * 2;

    public int Columns => Lying.Contains(Type) ? ShortSide * 2 : ShortSide;

    int ShortSide => Math.Max(Lying.IndexOf(Type), Standing.IndexOf(Type)) + 1;
}
