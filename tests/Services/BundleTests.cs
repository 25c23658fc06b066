using System.Diagnostics;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;
using TessellaQuest.Headless.Levels;
using TessellaQuest.Tests.Levels;
using TessellaQuest.Workshop.Levels;

namespace TessellaQuest.Tests.Services;

public sealed class BundleTests : IDisposable
{
    const string Name = "level_001_901";
    const string BuiltIn = "the built-in text";

    static readonly string Bundle = LevelSource.BundleName(Name);

    readonly TemporaryFolder folder = new();
    readonly HeadlessGame game = Bare.Game();
    readonly LevelSource source;

    public BundleTests()
    {
        Directory.CreateDirectory(folder["update"]);
        game.Services.Sdk.HotFix(folder["update"]);
        game.Stage.Resources.Register("Levels/Screens/" + Name, BuiltIn);
        var bundles = new LoadAssetsManager(game.Profile, game.Services.Sdk, game.Stage.Log);
        source = new LevelSource(bundles, game.Services.ResMgr, game.Services.Sdk, useTestScreen: false);
    }

    public void Dispose() => folder.Dispose();

    [Fact]
    public void APackedLevelReplacesTheBuiltInOneTogetherWithItsHiddenLayer()
    {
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
        Assert.Empty(Directory.GetFiles(folder["update"]));
    }

    [Fact]
    public void ABundledLevelThatIsMalformedIsLoggedAndTheLoadedOneStays()
    {
        Pack(Bundle, Name, "nonsense");
        PackManifest(Bundle);

        Assert.True(game.Services.TryLoadLevel(2));
        Assert.False(game.Services.TryLoadLevel(901));

        Assert.Equal(2, game.Services.LevelLoader.Level);
        Assert.Contains("Fault: level 901: [config] is missing", game.LogLines);
    }

    [Fact]
    public void DependenciesOpenOnceEachEvenInACycleAndNeverOutsideTheFolder()
    {
        Pack(Bundle, Name, "updated");
        foreach (var name in new[] { "a", "b", "../outside" })
            Pack(name, "asset", "");
        PackManifest($"{Bundle}\ta\tb\t../outside\t{folder["outside"]}\na\tb\nb\t{Bundle}");

        Assert.Equal("updated", source.LevelText(Name));
        Assert.Equal("updated", source.LevelText(Name));

        var opened = game.Platform.LogLines.Where(line => line.EndsWith("文件存在")).Select(Path.GetFileName);
        Assert.Equal([Bundle + "文件存在", "a文件存在", "b文件存在"], opened);
    }

    [Theory]
    [InlineData(AssetBundle.MaxBytes + 1, true)]
    [InlineData(10, false)]
    public void AnOversizedBundleOrAMissingManifestLeavesTheBuiltInLevel(int length, bool hasManifest)
    {
        Pack(Bundle, Name, new string('x', length));
        if (hasManifest)
            PackManifest(Bundle);

        Assert.Equal(BuiltIn, source.LevelText(Name));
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
            var flipped = sound.ToArray();
            flipped[index] ^= 0xff;
            foreach (var damaged in new[] { flipped, sound[..index] })
            {
                File.WriteAllBytes(folder["update/" + Bundle], damaged);
                var loader = new LoadAssetsManager(game.Profile, game.Services.Sdk, game.Stage.Log);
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
        var target = kind switch
        {
            "pipe" => null,
            "link to a pipe" => folder["pipe"],
            "link to a large file" => folder["large"],
            "link to a device" => "/dev/zero",
            _ => folder["update/real"],
        };
        if (target is null)
            File.Move(folder["pipe"], folder["update/" + Bundle]);
        else
            File.CreateSymbolicLink(folder["update/" + Bundle], target);

        // A pipe opened as a file usually is waits for a writer for ever.
        var cancel = TestContext.Current.CancellationToken;
        var text = await Task.Run(() => source.LevelText(Name), cancel).WaitAsync(TimeSpan.FromSeconds(20), cancel);
        Assert.Equal(opens ? "updated" : BuiltIn, text);
    }

    void PackManifest(string text) => Pack(BundleManifest.PlatformFolder, BundleManifest.AssetName, text);

    void Pack(string bundle, string asset, string text) =>
        new AssetBundle(new Dictionary<string, string> { [asset] = text }).Save(folder["update/" + bundle]);
}
