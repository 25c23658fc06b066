/*
 * Checks that levels in an update folder replace the built-in ones, and that a damaged or hostile
 * folder costs no more than a logged fault. A test packs bundles and a manifest into the folder,
 * then reads them either through the game's own level loader or through a separate reader of
 * single texts. Both find the folder through the profile, where the constructor puts it before a
 * test starts. The manifest is itself a bundle, so a test must pack it as well before its levels
 * can be found.
 */
using System.Diagnostics;
using System.IO.Compression;
using System.Text;
using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Tests.Levels;
using TessellaQuest.Workshop.Levels;

namespace TessellaQuest.Tests.Services;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// The name under which the text of level 901 is looked up, both among the built-in resources
    /// and in an update.
    /// </summary>
    const string Name = "level_001_901";
    const string BuiltIn = "the built-in text";

    static readonly string Bundle = UpdatedLevels.BundleName(Name);

    readonly TemporaryFolder folder = new();
    readonly HeadlessGame game = Bare.Game();
    /// <summary>
    /// Reads texts straight from the update and gives null where it has none, so a test can see the
    /// update's answer without the fall back to a built-in level.
    /// </summary>
    readonly UpdatedLevels update;

    public BundleTests()
    {
        Directory.CreateDirectory(folder["update"]);
        game.Services.Sdk.HotFix(folder["update"]);
        // This text is no valid level, so level 901 loads only if the update supplies it.
        game.Stage.Resources.Register("Levels/Screens/" + Name, BuiltIn);
        var bundles = new LoadAssetsManager(game.Profile, game.Services.Sdk, game.Stage.Log);
        update = new UpdatedLevels(bundles, game.Services.Sdk);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APackedLevelReplacesTheBuiltInOneTogetherWithItsHiddenLayer()
    {
        // The built-in hidden layer is malformed on purpose: the level loads only if the update's
        // level is not combined with it.
        game.Stage.Resources.Register($"Levels/Screens/{Name}.hide", "[screen][symbol]too short[symbol][screen]");
        var levels = new LevelFolder(folder["levels"]);
        var text = Load.Text(target: "[target_s0]20[target_s0]", config: "[moves_total]77[moves_total]");
        levels.Save(901, new LevelTexts(text));

        Assert.Equal(0, BundleCommand.Run(levels, folder["update"], TextWriter.Null));
        game.Services.LevelLoader.LoadLevel(901);

        Assert.Equal(77, game.Services.LevelLoader.Current.Moves);
    }

    [Fact]
    public void AFolderWithABadLevelIsNotPacked()
    {
        var levels = new LevelFolder(folder["levels"]);
        levels.Save(901, new LevelTexts("nonsense"));

        Assert.Equal(1, BundleCommand.Run(levels, folder["update"], TextWriter.Null));
        // One bad level stops the whole run, so not even a manifest may be left behind.
        Assert.Empty(Directory.GetFiles(folder["update"]));
    }

    [Theory]
    [InlineData(UpdatedLevels.HighestLevel, "2 bundles written")]
    [InlineData(UpdatedLevels.HighestLevel + 1, "An update holds levels 1 to 999, not 1000.")]
    public void TheToolPacksNoLevelBeyondTheHighestThatAnUpdateHolds(int level, string said)
    {
        var levels = new LevelFolder(folder["levels"]);
        // Any sound level will do here, so the text of built-in level 1 is saved under the number
        // being tested.
        levels.Save(level, new LevelTexts(LevelFolder.BuiltIn.LevelText(ConfigReader.TextName(1))!));
        var output = new StringWriter();

        var packed = BundleCommand.Run(levels, folder["update"], output) == 0;

        // Only the last line that is not empty is compared, since the tool may say more before it.
        Assert.StartsWith(said, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1]);
        // Packing this one level leaves three files; a refusal leaves none, and the level then
        // cannot be loaded either.
        Assert.Equal(packed ? 3 : 0, Directory.GetFiles(folder["update"]).Length);
        Assert.Equal(packed, game.Services.TryLoadLevel(level));
    }

    [Fact]
    public void ABundledLevelThatIsMalformedIsLoggedAndTheLoadedOneStays()
    {
        Pack(Bundle, Name, "nonsense");
        PackManifest(Bundle);

        Assert.True(game.Services.TryLoadLevel(2));
        // The built-in text of 901 is no level either, so nothing can take its place and level 2
        // stays loaded.
        Assert.False(game.Services.TryLoadLevel(901));

        Assert.Equal(2, game.Services.LevelLoader.Level);
        // The whole line has to match, so it may not claim that a built-in level was loaded
        // instead.
        Assert.Contains("Fault: level 901: [config] is missing", game.LogLines);
    }

    /// <summary>
    /// The first case renames the [screen] section, the second saves the text in UTF-16, and the
    /// third spoils only the hidden layer. Where the word is "screen" already, the replacement
    /// below changes nothing.
    /// </summary>
    [Theory]
    [InlineData("utf-8", "scene", "", "[screen] is missing")]
    [InlineData("utf-16", "screen", "", "[config] is missing")]
    [InlineData("utf-8", "screen", "[screen][symbol]*[symbol][screen]", "[hidden symbol] has a line of fewer than 3")]
    public void AnUpdatedLevelThatFailsToLoadGivesWayToTheBuiltInOne(
        string encoding, string screen, string hidden, string reason)
    {
        Assert.True(game.Services.TryLoadLevel(14));
        // Taken before anything is packed, so this is the built-in number of moves; the packed
        // text says 33 and would show if it were used.
        var builtIn = game.Services.LevelLoader.Current.Moves;
        var (name, hiddenName) = (ConfigReader.TextName(14), ConfigReader.TextName(14) + ConfigReader.HiddenSuffix);
        var text = Load.Text(config: "[moves_total]33[moves_total]").Replace("screen", screen);
        Pack(UpdatedLevels.BundleName(name), name, Encoding.GetEncoding(encoding), text);
        Pack(UpdatedLevels.BundleName(hiddenName), hiddenName, hidden);
        PackManifest($"{UpdatedLevels.BundleName(name)}\n{UpdatedLevels.BundleName(hiddenName)}");

        Assert.True(game.Services.TryLoadLevel(14));

        Assert.Equal(builtIn, game.Services.LevelLoader.Current.Moves);
        var fault = Assert.Single(game.LogLines, line => line.StartsWith("Fault"));
        Assert.StartsWith($"Fault: level 14: {reason}", fault);
        Assert.EndsWith("; the built-in level is loaded instead", fault);
    }

    [Theory]
    [InlineData("", "it is empty")]
    [InlineData("x", "it holds 'x'")]
    [InlineData("LEVEL_001_014", "it holds 'LEVEL_001_014'")]
    [InlineData("/level_001_014 level_001_014.hide", "it holds '/level_001_014, level_001_014.hide'")]
    public void ABundleWithoutItsTextIsLoggedAndTheBuiltInLevelPlays(string entries, string holds)
    {
        Assert.True(game.Services.TryLoadLevel(14));
        var builtIn = game.Services.LevelLoader.Current.Moves;
        var (name, text) = (ConfigReader.TextName(14), Load.Text(config: "[moves_total]33[moves_total]"));
        var bundle = UpdatedLevels.BundleName(name);
        // Whatever its name, each entry holds a level with 33 moves, so a search that ignored
        // case, a leading slash or the .hide ending would be caught by the moves as well as by the
        // log.
        new AssetBundle(entries.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToDictionary(entry => entry, _ => text))
            .Save(folder["update/" + bundle]);
        PackManifest(bundle);

        Assert.True(game.Services.TryLoadLevel(14));

        Assert.Equal(builtIn, game.Services.LevelLoader.Current.Moves);
        var fault = Assert.Single(game.LogLines, line => line.StartsWith("Fault"));
        Assert.Equal(
            $"Fault: {folder["update/" + bundle]} holds no {name}, so the update gives no text of that name; {holds}",
            fault);
    }

    /// <summary>An update may hold a level's hidden layer alone; it is read under the built-in level.</summary>
    [Fact]
    public void AnUpdatedHiddenLayerAloneIsReadUnderTheBuiltInLevelAndGivesWayWhenDamaged()
    {
        Assert.True(game.Services.TryLoadLevel(14));
        var builtIn = game.Services.LevelLoader.Current.Moves;
        var hiddenName = ConfigReader.TextName(14) + ConfigReader.HiddenSuffix;
        // The hidden layer has a single line with one entry, too short for the level it lies
        // under.
        Pack(UpdatedLevels.BundleName(hiddenName), hiddenName, "[screen][symbol]*[symbol][screen]");
        PackManifest(UpdatedLevels.BundleName(hiddenName));

        Assert.True(game.Services.TryLoadLevel(14));

        Assert.Equal(builtIn, game.Services.LevelLoader.Current.Moves);
        var fault = Assert.Single(game.LogLines, line => line.StartsWith("Fault"));
        // The 9 shows that the layer was measured against built-in level 14; under the small
        // packed level of the earlier test the same text is reported against 3.
        Assert.StartsWith("Fault: level 14: [hidden symbol] has a line of fewer than 9 entries", fault);
        Assert.EndsWith("; the built-in level is loaded instead", fault);
    }

    [Fact]
    public void DependenciesOpenOnceEachEvenInACycleAndNeverOutsideTheFolder()
    {
        Pack(Bundle, Name, "updated");
        // The third name leads out of the update folder, so a real bundle lies there and only a
        // refusal to leave the folder keeps it closed.
        foreach (var name in new[] { "a", "b", "../outside" })
            Pack(name, "asset", "");
        // Each line names a bundle and, after tabs, those it depends on. Here the bundle needs a,
        // a needs b, and b needs the bundle again. The same outside file is named twice, once by a
        // relative and once by an absolute path.
        PackManifest($"{Bundle}\ta\tb\t../outside\t{folder["outside"]}\na\tb\nb\t{Bundle}");

        Assert.Equal("updated", update.LevelText(Name));
        // The second read has to return the same text without opening a file again, which the log
        // below would show.
        Assert.Equal("updated", update.LevelText(Name));

        // The platform's log has one such line for each bundle found. Taking the file name drops
        // the folder and leaves the bundle's name with the Chinese words for "file exists".
        var opened = game.Platform.LogLines.Where(line => line.EndsWith("文件存在")).Select(Path.GetFileName);
        Assert.Equal([Bundle + "文件存在", "a文件存在", "b文件存在"], opened);
    }

    [Theory]
    [InlineData(AssetBundle.MaxBytes + 1, true)]
    [InlineData(10, false)]
    public void AnOversizedBundleOrAMissingManifestLeavesTheBuiltInLevel(int length, bool hasManifest)
    {
        // In the first case the text alone is one byte over the limit; in the second the bundle is
        // fine, but no manifest names it.
        Pack(Bundle, Name, new string('x', length));
        if (hasManifest)
            PackManifest(Bundle);

        Assert.Null(update.LevelText(Name));
        Assert.Contains(game.LogLines, line => line.StartsWith("Fault"));
    }

    [Fact]
    public void NoDamageToABundleYieldsAnythingButItsTextOrNothing()
    {
        var text = Load.Text();
        PackManifest(Bundle);
        Pack(Bundle, Name, text);
        var sound = File.ReadAllBytes(folder["update/" + Bundle]);
        for (var index = 0; index < sound.Length; index++)
        {
            // For each position the file is damaged in two ways: every bit of that byte is turned
            // over, or the file ends just before it. At position 0 the second gives an empty file.
            var flipped = sound.ToArray();
            flipped[index] ^= 0xff;
            foreach (var damaged in new[] { flipped, sound[..index] })
            {
                File.WriteAllBytes(folder["update/" + Bundle], damaged);
                // A loader does not open the same bundle twice, so each damaged file needs a new
                // one.
                var loader = new LoadAssetsManager(game.Profile, game.Services.Sdk, game.Stage.Log);
                // Null counts as a pass, because the built-in level can then take over. An
                // exception or any other text fails the test.
                Assert.Equal(text, loader.LoadAsset(Bundle, Name) ?? text);
            }
        }
    }

    [Theory]
    [InlineData("pipe", false)]
    [InlineData("link to a pipe", false)]
    [InlineData("link to a large file", false)]
    [InlineData("link to a device", false)]
    [InlineData("link to a bundle", true)]
    public async Task OnlyAFileIsOpenedAndALinkIsMeasuredByWhatItNames(string kind, bool opens)
    {
        PackManifest(Bundle);
        Pack("real", Name, "updated");
        File.WriteAllBytes(folder["large"], new byte[AssetBundle.MaxBytes + 1]);
        using (var made = Process.Start("mkfifo", folder["pipe"]))
            made.WaitForExit();
        // Null stands for the pipe itself, which is then moved to the bundle's place; in the other
        // cases a link with the bundle's name points at the target.
        var target = kind switch
        {
            "pipe" => null,
            "link to a pipe" => folder["pipe"],
            "link to a large file" => folder["large"],
            "link to a device" => Device(),
            _ => folder["update/real"],
        };
        if (target is null)
            File.Move(folder["pipe"], folder["update/" + Bundle]);
        else
            File.CreateSymbolicLink(folder["update/" + Bundle], target);

        // A pipe opened as a file usually is waits for a writer for ever.
        var cancel = TestContext.Current.CancellationToken;
        // The read runs on another thread so that a blocked open fails the test after 20 seconds
        // instead of hanging it. The wait ends then, but the blocked thread does not.
        var text = await Task.Run(() => update.LevelText(Name), cancel).WaitAsync(TimeSpan.FromSeconds(20), cancel);
        Assert.Equal(opens ? "updated" : null, text);

        // Called only for the device case, because making a device skips the test wherever it is
        // not run by root on Linux.
        string Device()
        {
            Disks.MakeDevice(folder["device"]);
            return folder["device"];
        }
    }

    /// <summary>
    /// With line breaks each bundle has a line of its own; with tabs the first bundle has 89,999
    /// dependencies on one line. Both ways of naming count towards the limit.
    /// </summary>
    [Theory]
    [InlineData(BundleManifest.MaxBundles, "\n", true)]
    [InlineData(BundleManifest.MaxBundles + 1, "\n", false)]
    [InlineData(90_000, "\t", false)]
    public void AManifestThatNamesMoreBundlesThanAnUpdateHoldsIsRefusedInOneLine(
        int bundles, string separator, bool opens)
    {
        Pack(Bundle, Name, "updated");
        // One fewer than the total, since the level's own bundle is the first name in the
        // manifest.
        var others = Enumerable.Range(1, bundles - 1).Select(number => $"d{number}");
        PackManifest(string.Join(separator, [Bundle, .. others]));

        Assert.Equal(opens ? "updated" : null, update.LevelText(Name));
        var faults = game.LogLines.Where(line => line.StartsWith("Fault"));
        if (opens)
            Assert.Empty(faults);
        else
            Assert.StartsWith($"Fault: The update's manifest names {bundles} bundles", Assert.Single(faults));
    }

    void PackManifest(string text) => Pack(BundleManifest.PlatformFolder, BundleManifest.AssetName, text);

    void Pack(string bundle, string asset, string text) =>
        new AssetBundle(new Dictionary<string, string> { [asset] = text }).Save(folder["update/" + bundle]);

    /// <summary>Packs a text as an editor may have saved it, with the mark of its encoding in front.</summary>
    void Pack(string bundle, string asset, Encoding encoding, string text)
    {
        // The archive is written by hand because AssetBundle takes strings and leaves no choice of
        // encoding. The entry is declared last and so closed first, as it must be before the
        // archive finishes its file.
        using var archive = ZipFile.Open(folder["update/" + bundle], ZipArchiveMode.Create);
        using var entry = archive.CreateEntry(asset).Open();
        entry.Write([.. encoding.GetPreamble(), .. encoding.GetBytes(text)]);
    }
}
