namespace TessellaQuest.Game.Scenes.Effects;

/// <summary>Every effect under its resource path.</summary>
static class EffectTemplates
{
    const string Common = "Effects/Common/effect_";
    const string Anim = "Prefabs/Anim/";

    public static IEnumerable<(string Path, object Resource)> All { get; } =
    [
        .. Numbered(Common + "xiaochu_f", 0, 5, PieceEffects.Crumbs),
        .. Numbered(Common + "egg_f", 0, 5, PieceEffects.Hatch),
        At(Common + "collect", PieceEffects.Collect),
        At(Common + "shijianboom", PieceEffects.Timebomb),

        .. Numbered(Common + "xiaochu_stone", 1, 5, ObstacleEffects.Stone),
        .. Numbered(Common + "xiaochu_move_stone", 1, 2, ObstacleEffects.Coconut),
        .. Numbered(Common + "xiaochu_jelly", 1, 2, ObstacleEffects.Jelly),
        .. Numbered("FX/FXExplosionHardStone", 1, 9, ObstacleEffects.HardStone),
        .. Numbered("FX/FXExplosionCake", 1, 3, ObstacleEffects.Cake),
        At(Common + "xiaochu_stone_oil", ObstacleEffects.OilyStone),
        At(Common + "xiaochu_chocolate", ObstacleEffects.Chocolate),
        At(Common + "xiaochu_lock1", ObstacleEffects.Lock),
        At(Common + "xiaochu_move_oil", ObstacleEffects.Oil),

        At(Common + "hengxiao_jianhua1", BlastEffects.RowBeam),
        At(Common + "shuxiao_jianhua1", BlastEffects.ColumnBeam),
        At(Common + "bomb_explode_new", BlastEffects.Bomb),
        At(Common + "bomb_explode", BlastEffects.BoosterBomb),
        At(Common + "xiaochu_hengshuxiao_top", BlastEffects.BigCross),
        At(Common + "chuizi_daji", BlastEffects.HammerBlow),

        At(Common + "same_fashe", RainbowEffects.Charge),
        At(Common + "same_fly1", RainbowEffects.Trail),
        At(Common + "same_shouji_normal", RainbowEffects.Mark),
        At(Common + "same_shouji", RainbowEffects.Transform),
        At(Common + "same_fly_end", RainbowEffects.Spent),
        At(Common + "rainbow_blast", RainbowEffects.Blast),
        At(Common + "same_tow", RainbowEffects.Whirl),
        At(Common + "xiaochu_same_tow1", RainbowEffects.Wave),

        At(Anim + "hammer", BoosterAnimations.Hammer),
        At(Anim + "bomb", BoosterAnimations.Bomb),
        At(Anim + "magicSame", BoosterAnimations.Wand),

        .. Numbered(Common + "fish", 0, 5, FlightEffects.ButterflyDust),
        At(Common + "juneng_fly", FlightEffects.Comet),
        At(Anim + "effect_coin_6", FlightEffects.Coin),
        At(Anim + "target_firefly_0", FlightEffects.Firefly),

        At(Common + "chuansongmen", CellEffects.PortalEntrance),
        At(Common + "chuansongmen1", CellEffects.PortalExit),
        At("Prefabs/PlayScene/NodeBlurMask", CellEffects.BlurMask),
        ("Animations/col0", CellEffects.PieceMoods),

        At(Common + "score_middle", ScreenEffects.Praise),
        At(Anim + "AnimFreeCoin", ScreenEffects.FreeCoins),
        At("Effects/UI/booster_selected", ScreenEffects.BoosterSelected),
        At("Effects/UI/charge_center", ScreenEffects.ChargeCenter),
        At("Effects/UI/charge_hit", ScreenEffects.ChargeHit),
        At("Effects/UI/buy", ScreenEffects.Purchase),
        At("Effects/UI/sunshine", ScreenEffects.Sunshine),
    ];

    static (string, object) At(string path, Template template) => (path, template);

    static IEnumerable<(string, object)> Numbered(string prefix, int first, int last, Func<int, Template> make) =>
        Enumerable.Range(first, last - first + 1).Select(number => At($"{prefix}{number}", make(number)));
}
