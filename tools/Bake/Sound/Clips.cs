/*
 * Bakes the .sound files in parallel, each read along with the text of shared.band. A source gives
 * one clip, or one for each rung of its ladder, numbered from 0. The bytes come from the output's
 * cache or from Record, which performs, masters and encodes the score. Sounds.tsv waits until the
 * loop has finished.
 */
using System.Collections.Concurrent;

namespace TessellaQuest.Bake.Sound;

/// <summary>Bakes every sound source into Ogg clips, and lists them with their lengths in Sounds.tsv.</summary>
static class Clips
{
    const string Folder = "Sound", SharedSource = "shared.band";

    public static void Bake(string assets, OutputFolder output)
    {
        var folder = Path.Combine(assets, Folder);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.sound") : [];
        var sharedFile = Path.Combine(folder, SharedSource);
        var shared = File.Exists(sharedFile) ? File.ReadAllText(sharedFile) : "";
        var code = Fingerprint.OfCode(Folder);

        ConcurrentBag<string> lines = [];
        Parallel.ForEach(files, file =>
        {
            var text = File.ReadAllText(file);
            var score = ScoreReader.Read(file, text, Statement.Split(sharedFile, shared));
            for (var rung = 0; rung < (score.Ladder ?? 1); rung++)
            {
                var path = $"{Folder}/{Path.GetFileNameWithoutExtension(file)}{(score.Ladder is null ? null : rung)}";
                // The code and both texts shape the samples, so they belong in the fingerprint;
                // the path, with its rung, tells a ladder's clips apart.
                var fingerprint = Fingerprint.Of(code, path, shared, text);
                var ogg = SourceException.Blame(file, () => output.Cached(fingerprint, () => Record(score, rung)));
                output.Write(path + ".ogg", ogg);
                lines.Add($"{path}\t{Ogg.SampleCount(ogg) / (double)Units.SampleRate:0.####}");
            }
        });
        // Threads add their lines in no fixed order, so sorting keeps the table the same from run
        // to run.
        output.WriteLines("Sounds.tsv", lines.Order(StringComparer.Ordinal));
    }

    public static byte[] Record(Score score, int degreesUp) =>
        Ogg.Encode(Mastering.Finish(score, Performance.Play(score, degreesUp)), loops: score.Kind == ClipKind.Tune);
}
