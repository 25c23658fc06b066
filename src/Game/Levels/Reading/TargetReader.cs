namespace TessellaQuest.Game.Levels.Reading;

/// <summary>
/// Reads the goals: the carpet, those counted from the board, those stated, then jelly or bears. A goal that would
/// count what lies in a hole could never be met, and is an error.
/// </summary>
sealed class TargetReader(LevelData level, Section targets, Section screen)
{
    /// <summary>Three digits are as many as fit under each icon of a full bar; no level asks for nearly that.</summary>
    public const int MaxAmount = 999;

    List<GameTarget> Goals => level.GameTargetData;

    public static void Read(LevelData level, Section targets, Section screen)
    {
        var reader = new TargetReader(level, targets, screen);
        reader.LoadCarpet();
        reader.LoadAuto();
        reader.LoadStated();
        if ((targets.Flag("clean_jelly") || reader.Goals.Count == 0) && screen["jelly"].DigitGrid().Count > 0)
            reader.LoadJellyOrBears(screen["jelly_bear"].CharacterGrid());
    }

    void LoadCarpet()
    {
        // Carpet written on a hole is never laid: it leaves no less floor to cover, and none from which to spread.
        var laid = Enumerable.Range(0, level.CellCount)
            .Count(index => level.FootclothValue[index] != 0 && level.MapValue[index] != 0);
        if (laid == 0)
            return;

        var covered = Counted(screen["map"], "the carpet goal", index => Is(level.MapValue[index] != 0));
        Goals.Add(new(TargetType.Footcloth, ItemData.Colorless, covered - laid));
    }

    void LoadAuto()
    {
        var (pieces, details) = (level.ItemLayerData, level.ItemDetailedInformation);
        level.AutoOilTarget = targets.Mentions("target_oil_auto");

        Auto("target_firefly_auto", TargetType.Firefly, "firefly", index => details[index] switch
        {
            { Type: ItemType.FireflyBox, LayerNumber: var layers } => layers,
            _ => 0,
        });
        if (!HasFinishedGoal())
            Auto("target_stone_0_auto", TargetType.Stone, "symbol", index => Is(IsCountedStone(pieces[index])));
        Auto("target_movestone_auto", TargetType.Coconut, "symbol", index => Is(pieces[index].IsCoconut()));
        Auto("target_hardstone1_auto", TargetType.HardStone, "hardstone", index => Is(pieces[index].IsHardStone()));

        // The board counts its oil again once it has laid it, and so leaves out any in a hole.
        Auto("target_oil_auto", TargetType.Oil, level.OilLayerData.Count(oil => oil != OilType.None));
        Auto("target_lock_auto", TargetType.Lock, "lock", index => Is(level.LockLayerData[index] != LockType.None));
        Auto(
            "target_move_static_stone_auto",
            TargetType.MoveStaticStone,
            "move_static_stone",
            index => Is(IsCountedFixedStone(pieces[index])));
    }

    static int Is(bool counted) => counted ? 1 : 0;

    static bool IsCountedStone(ItemType piece) => piece.IsStone() && piece.Layers() > 0;

    bool IsCountedFixedStone(ItemType piece) =>
        piece.IsMoveStaticStone() && level.MapValue[Array.IndexOf(level.ItemLayerData, piece)] == 1;

    /// <summary>Adds up what a goal counts on each cell, none of which may be a hole.</summary>
    int Counted(Section layer, string goal, Func<int, int> count)
    {
        var sum = 0;
        for (var index = 0; index < level.CellCount; index++)
        {
            if (count(index) is not (> 0 and var amount))
                continue;
            if (!level.IsPlayable(level.CellAt(index)))
                throw layer.Error($"{Token(index)} is a hole, yet {goal} counts it");
            sum += amount;
        }

        return sum;
    }

    /// <summary>A cell as the level's own tokens name it, rows counting up.</summary>
    string Token(int index)
    {
        var (row, column) = level.CellAt(index);
        return $"{level.Row - 1 - row},{column}";
    }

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

    void Auto(string word, TargetType type, string layer, Func<int, int> count)
    {
        if (targets.Mentions(word))
            Add(type, GameTarget.AutomaticColor, Counted(screen[layer], word, count));
    }

    void LoadTarget(string key, TargetType type, int color = ItemData.Colorless)
    {
        if (targets[key] is not { IsEmpty: false } amount)
            return;

        // An amount of 0 or less asks for nothing, and gives no goal.
        var wanted = amount.Number();
        if (wanted > MaxAmount)
            throw amount.Error($"{wanted} is more than the {MaxAmount} that a goal may ask for");
        Add(type, color, wanted);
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
