/*
 * Checks each cell of a resting board and throws at the first fault, with the cell and its piece
 * in the message. Referee calls Verify when play comes to rest, and its PlayOn turns the exception
 * into an error outcome. FaultOf looks at the cell first and then at the piece in it, and returns
 * null where all holds.
 */
using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Workshop.Autoplay;

/// <summary>What must hold whenever the board is at rest.</summary>
static class RestCheck
{
    /// <exception cref="InvalidOperationException">Something does not hold.</exception>
    public static void Verify(Board board)
    {
        foreach (var node in board.Nodes)
        {
            if (FaultOf(node) is { } fault)
                throw new InvalidOperationException($"At rest, cell {node.Cell} ({node.Item?.Type}) {fault}.");
        }
    }

    static string? FaultOf(Node node)
    {
        // Runs before the cell's own piece is looked at, so a leftover picture is found in an
        // empty cell too.
        for (var index = 0; index < node.Children.Count; index++)
        {
            if (node.Children[index] is Item stray && stray != node.Item)
                return $"shows a {stray.Type} that it does not hold";
        }

        // An empty cell is allowed at rest unless it is a spawner.
        return node.Item is { } item ? FaultOf(item, node)
            : node.Tile is { IsSpawner: true } ? "is an empty spawner"
            : null;
    }

    /// <summary>
    /// The first arm that matches names the fault, so the order matters: the piece must prove alive
    /// and tied to this cell before its place, look and colour are judged. The search for lines
    /// comes last, for a piece that passed all the rest.
    /// </summary>
    static string? FaultOf(Item item, Node node) => item switch
    {
        _ when !item.IsAlive || item.Node != node || item.Parent != node => "holds a piece that is not there",
        _ when !node.CanStoreItem => "is a hole with a piece in it",
        _ when item.LocalPosition != Vector2.Zero => $"has its piece {item.LocalPosition} off centre",
        _ when !IsWhole(item) => "has its piece hidden or shrunk",
        _ when item.Look.Shown != ItemArt.Of(item) => $"shows {item.Look.Shown}",
        _ when item.Type.Color() is > 0 and var color && color != item.Color => $"matches as colour {item.Color}",
        _ when MarkOn(item) is { } mark => $"has its piece marked {mark}",
        _ when item.CanFall() => "has a piece that can still fall",
        _ when node.FindMatches() => "is part of a line",
        _ => null,
    };

    /// <summary>
    /// Alpha must be exactly 1, so a fade that stops at 0.99 counts as a fault.
    /// </summary>
    static bool IsWhole(Item item) =>
        item is { Active: true, Alpha: 1, Look: { Active: true, Children.Count: > 0 } } && item.Scale == Vector2.One;

    /// <summary>
    /// Names the first mark still set, or gives null for none; a new mark on Item goes unnoticed
    /// until it has an arm here.
    /// </summary>
    static string? MarkOn(Item item) => item switch
    {
        { Dropping: true } => nameof(item.Dropping),
        { Destroying: true } => nameof(item.Destroying),
        { Swapping: true } => nameof(item.Swapping),
        { Vanishing: true } => nameof(item.Vanishing),
        { ToBeCombine: true } => nameof(item.ToBeCombine),
        { ToBeDestroy: true } => nameof(item.ToBeDestroy),
        { DestroyingRainbow: true } => nameof(item.DestroyingRainbow),
        { HeldByRainbow: true } => nameof(item.HeldByRainbow),
        { RainbowDestroying: true } => nameof(item.RainbowDestroying),
        { IsSecondBomb: true } => nameof(item.IsSecondBomb),
        _ => null,
    };
}
