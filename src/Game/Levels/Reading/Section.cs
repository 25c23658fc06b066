namespace TessellaQuest.Game.Levels.Reading;

/// <summary>A section of a level text, present or not, whose errors name the level and the section.</summary>
sealed class Section
{
    readonly int level;
    readonly string prefix;
    readonly string? key;
    readonly Log log;

    Section(int level, string? text, string prefix, string? key, Log log) =>
        (this.level, Text, this.prefix, this.key, this.log) = (level, text, prefix, key, log);

    public string? Text { get; }

    public bool Exists => Text is not null;

    public bool IsEmpty => string.IsNullOrEmpty(Text);

    public Section this[string inner] => new(level, ConfigReader.ReadKey(Text, inner), prefix, inner, log);

    /// <summary>A whole text. The prefix goes before the names of its sections in errors.</summary>
    public static Section Root(int level, string? text, string prefix, Log log) => new(level, text, prefix, null, log);

    public LevelException Error(string reason) => new(level, prefix + key, reason);

    /// <summary>Writes an error to the log after the given words and hands it back to be thrown.</summary>
    public LevelException Logged(string words, LevelException error)
    {
        log.Error(words + error.Message);
        return error;
    }

    public Section Required() => Exists ? this : throw Error("is missing");

    public bool Mentions(string word) => Text?.Contains(word) == true;

    public bool Flag(string inner) => this[inner].Parse(_ => ConfigReader.ReadKeyBool(Text, inner));

    public int Number() => Required().Number(Text!);

    public int Number(int min, int max) => Within(Number(), min, max);

    /// <summary>An entry of this section as a number.</summary>
    public int Number(string entry) => Parse(_ => ConfigReader.ParseNumber(entry));

    public int Within(int number, int min, int max) =>
        number >= min && number <= max ? number : throw Error($"{number} is not between {min} and {max}");

    public T Parse<T>(Func<string?, T> tokenise)
    {
        try
        {
            return tokenise(Text);
        }
        catch (FormatException error)
        {
            throw Error(error.Message);
        }
    }

    public List<int> DigitGrid() => Parse(ConfigReader.ParseMatrix) ?? [];

    public List<int> FixedDigitGrid(int rows, int columns) => ConfigReader.ParseIntMatrix(Text, rows, columns) ?? [];

    public List<char> CharacterGrid() => ConfigReader.ParseMatrixString(Text) ?? [];

    public IEnumerable<string> TerminatedGrid(int columns) =>
        (ConfigReader.ParseMatrixStringV3(Text, columns) ?? []).SelectMany(line => line);

    public List<string> CommaGrid(int rows, int columns)
    {
        try
        {
            return ConfigReader.ParseMatrixString(Text, rows, columns) ?? [];
        }
        catch (FormatException error)
        {
            throw Logged($"{level}: ", Error(error.Message));
        }
    }

    /// <summary>The cell that a token names by the digits at a position and two behind it, rows counting up.</summary>
    public Cell Cell(string token, int rows, int position = 0) =>
        token.Length > position + 2 && char.IsAsciiDigit(token[position]) && char.IsAsciiDigit(token[position + 2])
            ? new Cell(rows - 1 - (token[position] - '0'), token[position + 2] - '0')
            : throw Error($"{ConfigReader.Quote(token)} names no cell");

    public (Cell, Cell) CellPair(string token, int rows) => (Cell(token, rows), Cell(token, rows, position: 4));
}
