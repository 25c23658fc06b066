namespace TessellaQuest.Game.Services;

/// <summary>
/// The resource path of every effect, named once: those who show an effect and the template registered for it both
/// use these, so a misspelt effect fails the build.
/// </summary>
static class EffectPaths
{
    const string Common = "Effects/Common/effect_";
    const string Anim = "Prefabs/Anim/";
    const string Interface = "Effects/UI/";

    const string CrumbsFamily = Common + "xiaochu_f";
    const string HatchFamily = Common + "egg_f";
    const string StoneFamily = Common + "xiaochu_stone";
    const string CoconutFamily = Common + "xiaochu_move_stone";
    const string JellyFamily = Common + "xiaochu_jelly";
    const string HardStoneFamily = "FX/FXExplosionHardStone";
    const string CakeFamily = "FX/FXExplosionCake";
    const string ButterflyDustFamily = Common + "fish";

    public const string Collect = Common + "collect";
    public const string Timebomb = Common + "shijianboom";

    public const string OilyStone = StoneFamily + "_oil";
    public const string Chocolate = Common + "xiaochu_chocolate";
    public const string Lock = Common + "xiaochu_lock1";
    public const string Oil = Common + "xiaochu_move_oil";

    public const string RowBeam = Common + "hengxiao_jianhua1";
    public const string ColumnBeam = Common + "shuxiao_jianhua1";
    public const string BombBlast = Common + "bomb_explode_new";
    public const string BoosterBombBlast = Common + "bomb_explode";
    public const string BigCross = Common + "xiaochu_hengshuxiao_top";
    public const string HammerBlow = Common + "chuizi_daji";

    public const string RainbowCharge = Common + "same_fashe";
    public const string RainbowTrail = Common + "same_fly1";
    public const string RainbowMark = Common + "same_shouji_normal";
    public const string RainbowTransform = Common + "same_shouji";
    public const string RainbowSpent = Common + "same_fly_end";
    public const string RainbowBlast = Common + "rainbow_blast";
    public const string RainbowWhirl = Common + "same_tow";
    public const string RainbowWave = Common + "xiaochu_same_tow1";

    public const string Hammer = Anim + "hammer";
    public const string Bomb = Anim + "bomb";
    public const string Wand = Anim + "magicSame";

    public const string Comet = Common + "juneng_fly";
    public const string Coin = Anim + "effect_coin_6";
    public const string Firefly = Anim + "target_firefly_0";

    /// <summary>The skeleton of a freed bear, which cheers and flies to the bar.</summary>
    public const string FreedBear = "Prefabs/KinemoAnim/jellybear";

    /// <summary>The animator of a flying butterfly's wings, with a state for each colour.</summary>
    public const string ButterflyWings = "Animator/Fish";

    public const string PortalEntrance = Common + "chuansongmen";
    public const string PortalExit = Common + "chuansongmen1";
    public const string BlurMask = "Prefabs/PlayScene/NodeBlurMask";

    /// <summary>The animator of a piece's own wobbles, throbs and shakes.</summary>
    public const string PieceMoods = "Animations/col0";

    public const string Praise = Common + "score_middle";
    public const string FreeCoins = Anim + "AnimFreeCoin";
    public const string BoosterSelected = Interface + "booster_selected";
    public const string ChargeCenter = Interface + "charge_center";
    public const string ChargeHit = Interface + "charge_hit";
    public const string Purchase = Interface + "buy";
    public const string Sunshine = Interface + "sunshine";

    /// <summary>The crumbs of a plain piece, 0 to 5 by colour.</summary>
    public static string Crumbs(int number) => CrumbsFamily + number;

    /// <summary>An egg hatching, 0 to 5 by colour.</summary>
    public static string Hatch(int number) => HatchFamily + number;

    /// <summary>A stone losing a layer, 1 to 5 by the layers left.</summary>
    public static string Stone(int layers) => StoneFamily + layers;

    /// <summary>A coconut losing a layer, 1 or 2.</summary>
    public static string Coconut(int layers) => CoconutFamily + layers;

    /// <summary>Jelly losing a layer, 1 or 2.</summary>
    public static string Jelly(int layers) => JellyFamily + layers;

    /// <summary>A hard stone breaking, 1 to 9 by its layer.</summary>
    public static string HardStone(int layer) => HardStoneFamily + layer;

    /// <summary>A piece of cake breaking, 1 to 3 by its layer.</summary>
    public static string Cake(int layer) => CakeFamily + layer;

    /// <summary>The dust behind a flying butterfly, 0 to 5 by colour.</summary>
    public static string ButterflyDust(int number) => ButterflyDustFamily + number;
}
