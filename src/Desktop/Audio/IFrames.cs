namespace TessellaQuest.Desktop.Audio;

/// <summary>A decoded clip's stereo frames, however they are held.</summary>
interface IFrames
{
    int Count { get; }

    void CopyTo(int start, Span<Vector2> block);
}
