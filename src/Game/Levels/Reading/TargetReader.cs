namespace TessellaQuest.Game.Levels.Reading;

/// <summary>Reads the goals: the carpet, those counted from the board, those stated, then jelly or bears.</summary>
sealed class TargetReader(LevelData level, Section targets)
{
    List<GameTarget> Goals => level.GameTargetData;

    public static void Read(LevelData level, Section targets, Section screen)
    {
        var reader = new TargetReader(level, targets);
        reader.LoadCarpet();
        reader.LoadAuto();
        reader.LoadStated();
        if ((targets.Flag("clean_jelly") || reader.Goals.Count == 0) && screen["jelly"].DigitGrid().Count > 0)
            reader.LoadJellyOrBears(screen["jelly_bear"].CharacterGrid());
    }

    void LoadCarpet()
    {
        var laid = level.FootclothValue.Count(value => value != 0);
        if (laid > 0)
            Goals.Add(new(TargetType.Footcloth, ItemData.Colorless, level.MapValue.Count(value => value != 0) - laid));
    }

    void LoadAuto()
    {
        var pieces = level.ItemLayerData;
        var boxes = level.ItemDetailedInformation.Where(piece => piece.Type.IsFireflyBox());
        level.AutoOilTarget = targets.Mentions("target_oil_auto");

        Auto("target_firefly_auto", TargetType.Firefly, boxes.Sum(box => box.LayerNumber));
        if (!HasFinishedGoal())
            Auto("target_stone_0_auto", TargetType.Stone, pieces.Count(piece => piece.IsStone() && piece.Layers() > 0));
        Auto("target_movestone_auto", TargetType.Coconut, pieces.Count(piece => piece.IsCoconut()));
        Auto("target_hardstone1_auto", TargetType.HardStone, pieces.Count(piece => piece.IsHardStone()));
        Auto("target_oil_auto", TargetType.Oil, level.OilLayerData.Count(oil => oil != OilType.None));
        Auto("target_lock_auto", TargetType.Lock, level.LockLayerData.Count(layers => layers != LockType.None));
        Auto("target_move_static_stone_auto", TargetType.MoveStaticStone, pieces.Count(IsCountedFixedStone));
    }

    bool IsCountedFixedStone(ItemType piece) =>
        piece.IsMoveStaticStone() && level.MapValue[Array.IndexOf(level.ItemLayerData, piece)] == 1;

    void LoadStated()
    {
        for (var color = 1; color <= ItemTypes.Colors; color++)
            LoadTarget($"target_s{color - 1}", TargetType.Cookie, color);

        if (!Has(TargetType.Stone) && !HasFinishedGoal())
            LoadTarget("target_stone_0", TargetType.Stone, color: 0);
        if (!Has(TargetType.Oil) && !HasFinishedGoal())
            LoadTarget("target_oil", TargetType.Oil, color: 0);
        if (!Has(TargetType.Coconut))
            LoadTarget("target_movestone", TargetType.Coconut, color: 0);

        LoadTarget("target_s12", TargetType.Cat, color: 1);
        LoadTarget("target_s13", TargetType.Cat, color: 2);
        LoadTarget("target_lock", TargetType.Lock);
        LoadTarget("target_chocolate", TargetType.Chocolate);
        LoadTarget("target_firefly", TargetType.Firefly);
        LoadTarget("target_bomb", TargetType.Bomb);
        LoadTarget("target_line", TargetType.Line);
        LoadTarget("target_same", TargetType.Same);

        if (!Has(TargetType.MoveStaticStone))
            LoadTarget("target_move_static_stone", TargetType.MoveStaticStone, color: 0);
    }

    void LoadJellyOrBears(List<char> bearLetters)
    {
        if (bearLetters.Count == 0)
        {
            Add(TargetType.Jelly, ItemData.Colorless, level.JellyLayerData.Count(jelly => jelly != JellyType.None));
            return;
        }

        foreach (var (index, letter) in bearLetters.Select(char.ToUpperInvariant).On(level))
        {
            if (TargetBearData.Letters.Contains(letter) && level.MapValue[index] == 1)
                level.BearLayerData.Add(new(letter, index));
        }

        Add(TargetType.Bear, ItemData.Colorless, level.BearLayerData.Count);
    }

    void Auto(string word, TargetType type, int amount)
    {
        if (targets.Mentions(word))
            Add(type, GameTarget.AutomaticColor, amount);
    }

    void LoadTarget(string key, TargetType type, int color = ItemData.Colorless)
    {
        if (targets[key] is { IsEmpty: false } amount)
            Add(type, color, amount.Number());
    }

    void Add(TargetType type, int color, int amount)
    {
        if (amount > 0)
            Goals.Add(new(type, color, amount));
    }

    bool Has(TargetType type) => Goals.Exists(goal => goal.Type == type);

    // Only a carpet that already covers the whole board starts at zero.
    bool HasFinishedGoal() => Goals.Exists(goal => goal.Amount == 0);
}
