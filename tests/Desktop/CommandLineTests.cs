/*
 * Drives `CommandLine.Run` with callbacks in place of the game and the alert box, so that parsing,
 * exit status and error reports can be checked without a window. `Run` splits the arguments and
 * passes the callbacks on; `Parse` adds the demand that the game starts exactly once and hands
 * back its `Launch`. Bad options and an `IOException` must end in one line, written to `errors`
 * and alerted alike, while an `InvalidOperationException` still escapes. The last cases call
 * `SaveKeyOf` and `Alert.Wrap` directly.
 */
using TessellaQuest.Desktop;

namespace TessellaQuest.Tests.Desktop;

public sealed class CommandLineTests
{
    readonly StringWriter errors = new();

    [Fact]
    public void WithoutOptionsTheGameRunsAsBuiltAndEachSwitchChangesItsOwnSetting()
    {
        var usual = Parse("").Options;
        // Equal only if the options besides the folder and the key have their defaults, which lets
        // `usual` serve as the base for the single changes below.
        Assert.Equal(new(usual.DataFolder, usual.SaveKey), usual);
        Assert.Equal(usual with { InEditor = true }, Parse("--dev").Options);
        Assert.Equal(usual with { UseLocalSaveFile = false }, Parse("--no-save").Options);
        Assert.Equal(usual with { StartNewGame = true }, Parse("--new-game").Options);
        Assert.Equal(usual with { UseTestScreen = true }, Parse("--test-levels").Options);
        Assert.Equal(usual with { TestMode = true }, Parse("--test-mode").Options);
        Assert.Equal(
            new Launch(usual with { DataFolder = Path.GetFullPath("data") }, -7, Environment.CurrentDirectory),
            Parse("--data-dir data --seed -7 --update-folder ."));
    }

    [Theory]
    [InlineData("--fast --faster", "--fast")]
    [InlineData("--seed many", "--seed takes a whole number")]
    [InlineData("--seed", "--seed")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--update-folder nowhere", "nowhere")]
    [InlineData("--data-dir {file}", "--data-dir takes a folder, and {file} is a file.")]
    [InlineData("--data-dir {file}/Save", "--data-dir takes a folder, and {file} is a file.")]
    public void ABadOptionIsOneLineAndNoGame(string arguments, string named)
    {
        using var folder = new TemporaryFolder();
        var file = folder["file"];
        File.WriteAllText(file, "");
        var alerts = new List<string>();
        // The path goes in before `Run` splits at spaces, so the temporary folder's own path must
        // hold none.
        var status = Run(arguments.Replace("{file}", file), _ => Assert.Fail("The game started."), alerts.Add);
        Assert.Equal(2, status);
        var line = Assert.Single(errors.ToString().Trim().Split('\n'));
        Assert.Contains(named.Replace("{file}", file), line);

        // A shortcut's arguments are as likely to be wrong, and nobody reads standard error there.
        Assert.Equal([line], alerts);
    }

    [Fact]
    public void AFaultOfTheGamesOwnStaysACrashThatAlsoReachesTheAlert()
    {
        var alerts = new List<string>();
        var fault = Assert.Throws<InvalidOperationException>(() => CommandLine.Run(
            [], TextWriter.Null, errors, _ => throw new InvalidOperationException("No scene."), alerts.Add));

        Assert.Equal("No scene.", fault.Message);
        Assert.Equal(["Tessella Quest has stopped on a fault of its own: No scene."], alerts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFailedStartIsOneLineThatAlsoReachesTheAlert(bool onWorkers)
    {
        const string reason = "Cannot find a display: none.";
        var alerts = new List<string>();
        var status = CommandLine.Run([], TextWriter.Null, errors, Fail, alerts.Add);

        Assert.NotEqual(0, status);
        Assert.Equal(reason, Assert.Single(errors.ToString().Trim().Split('\n')));
        Assert.Equal([reason], alerts);

        void Fail(Launch launch)
        {
            // `Parallel.For` wraps what its workers throw in an `AggregateException`, yet the
            // player must still read the bare reason, once, even if several workers failed.
            if (onWorkers)
                Parallel.For(0, 3, _ => throw new IOException(reason));
            throw new IOException(reason);
        }
    }

    /// <summary>
    /// A key is a string of 32 ASCII characters. The cases are no value, a number, an empty string,
    /// 31 characters, 33, and 32 of which the last is outside ASCII.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(32)]
    [InlineData("")]
    [InlineData("one-character-short-of-the-key.")]
    [InlineData("one-character-more-than-the-key..")]
    [InlineData("thirty-two-but-one-is-not-ascii\u00e9")]
    public void ASaveKeySettingThatIsNotAKeyIsOneLineThatSaysSo(object? setting)
    {
        var error = Assert.Throws<IOException>(() => CommandLine.SaveKeyOf(setting));
        Assert.Contains("TessellaQuest.SaveKey", error.Message);
        Assert.Equal("iced-biscuits-and-a-golden-crust", CommandLine.SaveKeyOf("iced-biscuits-and-a-golden-crust"));
    }

    [Fact]
    public void TheMessageBoxBreaksALongLineAtItsSpacesAndALongPathAfterItsSlashes()
    {
        var path = $"/home/player/{new string('a', 60)}/{new string('b', 100)}";
        // No line passes 72 characters: the 29 up to `player/` leave no room for the 61 of the
        // next folder, and the 100 without a break are cut into 72 and 28.
        Assert.Equal(
            ["The data folder /home/player/", new string('a', 60) + "/", new string('b', 72),
                new string('b', 28) + " cannot be used"],
            Alert.Wrap($"The data folder {path} cannot be used").Split('\n'));

        var words = string.Join(' ', Enumerable.Repeat("word", 40));
        var message = $"The saved game {new string('x', 90)} cannot be opened: {words}";
        var lines = Alert.Wrap(message).Split('\n');

        Assert.Equal($"{new string('x', 18)} cannot be opened: {words}", string.Join(' ', lines[2..]));
        // Another word takes 5 characters with its space, so a full line has at least 72 - 4 = 68.
        // The last line is whatever remains.
        Assert.All(lines[2..^1], line => Assert.InRange(line.Length, 68, 72));
        Assert.InRange(lines[^1].Length, 1, 72);
        Assert.Equal(["The saved game", new string('x', 72)], lines[..2]);
    }

    Launch Parse(string arguments)
    {
        var launches = new List<Launch>();
        Assert.Equal(0, Run(arguments, launches.Add));
        return Assert.Single(launches);
    }

    int Run(string arguments, Action<Launch> play, Action<string>? alert = null) => CommandLine.Run(
        arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries), TextWriter.Null, errors, play, alert);
}
