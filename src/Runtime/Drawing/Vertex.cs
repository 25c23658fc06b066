using System.Runtime.InteropServices;

namespace TessellaQuest.Runtime;

/// <summary>A corner of a triangle: pixels from the top left, a premultiplied tint, and a place in the atlas.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, Color Color, Vector2 Uv);
