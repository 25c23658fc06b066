/*
 * Checks how score text is read and how it sounds. Read turns a text into a Score; Notes lists the
 * first track's notes in steps and MIDI keys, while the sounding tests record the score and
 * measure it with DecodedClip.
 */
using TessellaQuest.Bake;
using TessellaQuest.Bake.Sound;

namespace TessellaQuest.Tests.Bake.Sound;

public sealed class SoundSourceTests
{
    /// <summary>
    /// The instrument beep comes from a second source, so line numbers in faults count the test's
    /// own text alone.
    /// </summary>
    static Score Read(string text) =>
        ScoreReader.Read("test.sound", text, Statement.Split("shared.band", "instrument beep\n  sine release 0.01"));

    static IEnumerable<(int Start, int Length, int Key)> Notes(string text) =>
        Read(text).Tracks[0].Notes.Select(note => (note.Start, note.Length, note.From.Key(0)));

    /// <summary>
    /// The phrase takes three steps: A4 held for two, then a rest. Played twice it starts at 0 and
    /// 3, and the chord follows at 6.
    /// </summary>
    [Fact]
    public void PhrasesRepeatsHoldsAndChordsBecomeNotes() => Assert.Equal(
        [(0, 2, 69), (3, 2, 69), (6, 1, 60), (6, 1, 66), (7, 1, 70)],
        Notes("""
            call = A4 - .  # a comment
            play beep : call*2
              C4+F#4 (Bb4) |
            """));

    /// <summary>
    /// Each chord step spans the figure's two steps. The held chord fills steps 0 to 3, the rest
    /// silences 4 and 5, and F3+A3 sounds at 6 and 7.
    /// </summary>
    [Fact]
    public void AFigureFollowsItsChordsAndRestsWhereTheyDo() => Assert.Equal(
        [(0, 1, 48), (1, 1, 55), (2, 1, 48), (3, 1, 55), (6, 1, 53), (7, 1, 57)],
        Notes("bar 4\nplay beep : 1 2 over C3+G3 - | . F3+A3 |"));

    [Fact]
    public void NotesSoundAtTheirPitchAndTime()
    {
        var clip = new DecodedClip(Clips.Record(Read("room 0\nplay beep at 0.1 step 0.2 octave 1 : A3 . Eb5"), 0));

        // Octave 1 lifts A3 from 57 to 69 and Eb5 from 75 to 87. The third step starts at 0.1 + 2
        // * 0.2 = 0.5.
        Assert.Equal((69, 87), (clip.StrongestKey(0.1, 0.2), clip.StrongestKey(0.5, 0.2)));
        Assert.InRange(clip.Level(0.08, 0.01), double.NegativeInfinity, -60);
        Assert.InRange(clip.Level(0.102, 0.008), -18, -12);
    }

    [Fact]
    public void WhatRingsPastTheEndOfATuneIsHeardAtItsStart()
    {
        var score = Read("tune step 0.25 room 0\ninstrument gong sine decay 2\nplay gong : . . . A4");
        var clip = new DecodedClip(Clips.Record(score, 0));

        Assert.Equal(DecodedClip.Rate, clip.Length);
        // The tune lasts 4 * 0.25 = 1 second, so its start continues the ringing 0.05 seconds
        // after the first window. A loss of 1.5 dB in that time matches 60 dB over the decay of 2
        // seconds.
        Assert.Equal(clip.Level(0.95, 0.05) - 1.5, clip.Level(0, 0.05), tolerance: 0.5);
    }

    [Theory]
    [InlineData("\nplay kazoo : C4", 2, "kazoo")]
    [InlineData("play beep : C4\n  H4", 2, "H4")]
    [InlineData("play beep C4", 1, "':'")]
    [InlineData("play beep gain loud : C4", 1, "loud")]
    [InlineData("instrument hum\n  sine\n  saw decay", 3, "decay")]
    [InlineData("bar 2\ncall = C4 D4 |\n  E4 |\nplay beep : call", 3, "2 steps")]
    [InlineData("loop = C4 loop\nplay beep : loop", 1, "loop")]
    [InlineData("G7 = G3+B3+F4", 1, "G7")]
    [InlineData("play beep : 3 over C4+E4", 1, "'3'")]
    [InlineData("tune\nplay beep : C4 D4\nplay beep : C4", 3, "first has 2")]
    [InlineData("play beep : . .", 1, "nothing is played")]
    public void ABrokenSourceIsRefusedWithItsFileAndLine(string text, int line, string mention)
    {
        var fault = Assert.Throws<SourceException>(() => Read(text));

        Assert.StartsWith($"test.sound({line})", fault.Report);
        Assert.Contains(mention, fault.Message);
    }
}
