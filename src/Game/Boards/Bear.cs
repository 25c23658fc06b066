namespace TessellaQuest.Game.Boards;

/// <summary>A bear under the board, which is freed when the jelly on its cells is gone.</summary>
sealed record Bear(Node[] Nodes, Picture Picture, bool IsLying);
