namespace TessellaQuest.Desktop.Audio;

/// <summary>Plays decoded music, and if it loops then round again without a gap at the seam.</summary>
sealed class MusicPlayer(IFrames frames, bool loop)
{
    int next;

    /// <summary>Fills the frames, and gives their number: fewer once the music ends.</summary>
    public int Read(Span<Vector2> block)
    {
        var filled = 0;
        while (filled < block.Length && frames.Count > 0)
        {
            if (next == frames.Count && !loop)
                break;
            if (next == frames.Count)
                next = 0;
            var count = Math.Min(block.Length - filled, frames.Count - next);
            frames.CopyTo(next, block.Slice(filled, count));
            (filled, next) = (filled + count, next + count);
        }

        return filled;
    }
}
