namespace TessellaQuest.Bake.Sound;

/// <summary>One word of a sound source, which remembers where it stands so that a fault can name the place.</summary>
readonly record struct Word(string Text, string File, int Line)
{
    public SourceException Fault(string message) => new(File, message, Line);
}
