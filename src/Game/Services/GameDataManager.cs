namespace TessellaQuest.Game.Services;

/// <summary>The player's profile. Every change is saved at once and announced to the interface.</summary>
sealed class GameDataManager
{
    public const int TotalLevelNum = 300;

    /// <summary>The kinds of pre-level item, numbered as in <see cref="GamePlayTempData.MagicSelectList"/>.</summary>
    public const int ColRowItem = 0, BombItem = 1, RainbowItem = 2;

    readonly EventBus events;
    readonly Log log;
    readonly SaveFile? file;
    readonly Action<Func<bool>> runSave;

    /// <summary>Whether the profile is one that is written, and so must be one that the game would read back.</summary>
    readonly bool saving;
    GameData data;

    public GameDataManager(Stage stage, GameOptions options)
    {
        (events, log, UseTestScreen, TestMode) = (stage.Events, stage.Log, options.UseTestScreen, options.TestMode);
        var saveFile = options.DataFolder is { } folder ? new SaveFile(folder, options.SaveKey, stage.Log) : null;
        if (options.StartNewGame)
            saveFile?.DeleteFolder();

        saving = options.UseLocalSaveFile;
        file = saving ? saveFile : null;
        runSave = options.RunSave;
        data = file?.Load() ?? NewGame(options);

        // The save and its copy are written wherever they do not hold this profile already.
        Write(data);
    }

    public bool UseTestScreen { get; }

    public bool TestMode { get; }

    public GamePlayTempData TempData { get; } = new();

    /// <summary>The level last started from the pre-level panel; not saved.</summary>
    public int LastPlayedLevelNumber { get; set; } = 1;

    /// <summary>Whether a level button has been pressed since launch, so that the map reopens on its pages.</summary>
    public bool LevelChosen { get; set; }

    /// <summary>Whether the splash screen has finished its preload since launch.</summary>
    public bool LoadedResources { get; set; }

    /// <summary>What keeps the profile from the disk, in words for the player; null while it is saved.</summary>
    public string? SaveProblem => file?.Problem;

    /// <summary>Why the game last made a profile out of bounds, which it did not save; null until it does.</summary>
    public string? OwnFault { get; private set; }

    /// <summary>How the profile was found again at the start, when the save was damaged or gone.</summary>
    public SaveRecovery? SaveRecovery => file?.Recovery;

    public int CoinCount
    {
        get => data.CoinCount;
        set => SaveData(data with { CoinCount = value });
    }

    /// <summary>The highest level that is unlocked.</summary>
    public int LevelProgress
    {
        get => data.LevelProgress;
        set => SaveData(data with { LevelProgress = value });
    }

    public int SingleBoosterCount
    {
        get => data.SingleBoosterCount;
        set => SaveData(data with { SingleBoosterCount = value });
    }

    public int BombBoosterCount
    {
        get => data.BombBoosterCount;
        set => SaveData(data with { BombBoosterCount = value });
    }

    public int SameBoosterCount
    {
        get => data.SameBoosterCount;
        set => SaveData(data with { SameBoosterCount = value });
    }

    public int GameBeforeItemColRowBreaker
    {
        get => data.GameBeforeItemColRowBreaker;
        set => SaveData(data with { GameBeforeItemColRowBreaker = value });
    }

    public int GameBeforeItemBombBreaker
    {
        get => data.GameBeforeItemBombBreaker;
        set => SaveData(data with { GameBeforeItemBombBreaker = value });
    }

    public int GameBeforeItemRainbow
    {
        get => data.GameBeforeItemRainbow;
        set => SaveData(data with { GameBeforeItemRainbow = value });
    }

    public bool RemoveAds
    {
        get => data.RemoveAds;
        set => SaveData(data with { RemoveAds = value });
    }

    public float TotalPayMoney
    {
        get => data.TotalPayMoney;
        set => SaveData(data with { TotalPayMoney = value });
    }

    /// <summary>The folder of update bundles, as the platform layer named it.</summary>
    public string? HotfixPath
    {
        get => data.HotfixPath;
        set => SaveData(data with { HotfixPath = value });
    }

    /// <summary>
    /// At the close, once no write is under way: writes the newest profile if the last write failed, for the player
    /// may have made room since. Gives, and logs, what still keeps it from the disk.
    /// </summary>
    public string? SaveBeforeClosing()
    {
        if (file?.Problem is null)
            return null;
        if (IsWritten(data))
            file.SetData(data);
        if (file.ProblemAtClose is { } lost)
            log.Fault(lost);
        return file.ProblemAtClose;
    }

    public int GetBoosterItemAmount(BoosterType booster) => booster switch
    {
        BoosterType.SingleDestroy => SingleBoosterCount,
        BoosterType.BombDestroy => BombBoosterCount,
        BoosterType.SameDestroy => SameBoosterCount,
        _ => 0,
    };

    /// <summary>Adds coins, or takes them away with a negative amount.</summary>
    public void AddCoins(int amount) => CoinCount = Plus(CoinCount, amount);

    public void AddBoosters(BoosterType booster, int amount)
    {
        if (booster == BoosterType.SingleDestroy)
            SingleBoosterCount = Plus(SingleBoosterCount, amount);
        else if (booster == BoosterType.BombDestroy)
            BombBoosterCount = Plus(BombBoosterCount, amount);
        else if (booster == BoosterType.SameDestroy)
            SameBoosterCount = Plus(SameBoosterCount, amount);
    }

    /// <summary>The stock of a pre-level item.</summary>
    public int GetGameBeforeItemAmount(int kind) => kind switch
    {
        ColRowItem => GameBeforeItemColRowBreaker,
        BombItem => GameBeforeItemBombBreaker,
        _ => GameBeforeItemRainbow,
    };

    public void AddGameBeforeItems(int kind, int amount)
    {
        if (kind == ColRowItem)
            GameBeforeItemColRowBreaker = Plus(GameBeforeItemColRowBreaker, amount);
        else if (kind == BombItem)
            GameBeforeItemBombBreaker = Plus(GameBeforeItemBombBreaker, amount);
        else
            GameBeforeItemRainbow = Plus(GameBeforeItemRainbow, amount);
    }

    static GameData NewGame(GameOptions options)
    {
        var (coins, level, hammers, bombs, sames) = (options.UseLocalSaveFile, options.UseTestScreen) switch
        {
            (true, false) => (1000, 1, 5, 5, 5),
            (true, true) => (9, 16, 1, 1, 1),
            (false, true) => (99999, 300, 999, 999, 999),
            (false, false) => (99999, 1000, 999, 99, 0),
        };
        return new GameData
        {
            CoinCount = coins,
            LevelProgress = level,
            SingleBoosterCount = hammers,
            BombBoosterCount = bombs,
            SameBoosterCount = sames,
        };
    }

    /// <summary>A count that has reached the largest stays there, where it would wrap to below zero.</summary>
    static int Plus(int count, int amount) => (int)Math.Min((long)count + amount, int.MaxValue);

    void SaveData(GameData changed)
    {
        data = changed;
        Write(data);
        events.Broadcast(MessageEvents.UIRefresh);
    }

    /// <summary>
    /// A profile that the next start would refuse as damaged is a fault of the game's own, and is not written, for it
    /// would spoil the save and its copy alike: they keep the last that was whole.
    /// </summary>
    void Write(GameData record)
    {
        if (IsWritten(record))
            runSave(() => file?.SetData(record) ?? true);
    }

    /// <summary>Whether the profile is one that may be written; one out of bounds is logged as the game's own fault.</summary>
    bool IsWritten(GameData record)
    {
        if (!saving || ProfileBounds.FaultOf(record) is not { } fault)
            return true;
        OwnFault = $"The game made a profile that it would not read back, so it is not saved: {fault}";
        log.Fault(OwnFault);
        return false;
    }
}
