using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Services;

/// <summary>Everything that is made once at launch and outlives the scenes.</summary>
sealed class GameServices
{
    public GameServices(Stage stage, GameOptions options, IPlatform platform)
    {
        (Stage, Options) = (stage, options);
        Profile = new GameDataManager(stage, options);
        ResMgr = new ResMgr(stage.Root, options.ProcessorCount);
        Audio = new AudioManager(stage.Root, ResMgr);
        Sdk = new AndroidSdkManager(stage.Root, Profile, ResMgr, platform, options.InEditor);
        Particles = new ParticleManager(stage.Root, ResMgr);
        Kinemo = new KinemoManager(stage.Root, ResMgr);
        SpriteKinemo = new KinemoManager(stage.Root, ResMgr);

        var bundles = new LoadAssetsManager(Profile, Sdk, stage.Log);

        // Levels given in place of the game's own take no update.
        var update = options.Levels is null ? new UpdatedLevels(bundles, Sdk) : null;
        var levels = options.Levels ?? new BuiltInLevels(ResMgr, options.UseTestScreen);
        LevelLoader = new LevelLoader(levels, stage.Random, stage.Log, options.LargestBoard, update);
    }

    public Stage Stage { get; }

    public GameOptions Options { get; }

    public GameDataManager Profile { get; }

    public ResMgr ResMgr { get; }

    public AudioManager Audio { get; }

    public AndroidSdkManager Sdk { get; }

    public ParticleManager Particles { get; }

    /// <summary>The pool of the map's chapter pictures.</summary>
    public KinemoManager Kinemo { get; }

    /// <summary>The pool of the special pieces' pictures.</summary>
    public KinemoManager SpriteKinemo { get; }

    public LevelLoader LevelLoader { get; }

    /// <summary>Loads a level, or logs why it cannot and leaves the loaded one as it was.</summary>
    public bool TryLoadLevel(int level)
    {
        try
        {
            LevelLoader.LoadLevel(level);
            return true;
        }
        catch (LevelException error)
        {
            Stage.Log.Fault(error.Message);
            return false;
        }
    }
}
