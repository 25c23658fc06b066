namespace TessellaQuest.Desktop.Audio;

/// <summary>Frames as the decoder gave them.</summary>
sealed class PlainFrames(Vector2[] frames) : IFrames
{
    public int Count => frames.Length;

    public void CopyTo(int start, Span<Vector2> block) => frames.AsSpan(start, block.Length).CopyTo(block);
}
