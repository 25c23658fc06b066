namespace TessellaQuest.Workshop.Design;

/// <summary>Sets a level's moves or seconds, and if need be its amounts, so that it sits on the curve.</summary>
sealed class Tuner(Studio studio, int games, TextWriter output)
{
    const double Tolerance = 0.08;
    const double MaxScale = 2;

    public Drawing Tune(Drawing drawing)
    {
        var draft = studio.Draft(drawing);
        var allowance = draft.Seconds > 0 ? Allowance.Seconds : Allowance.Moves;
        var wanted = Curve.WinRate(drawing.Number, draft.Lesson is not null);
        var trial = Try(drawing, allowance);

        // The opening levels are meant to be over quickly.
        var isOpening = drawing.Number <= Curve.OpeningLevels;
        var mayScale = !isOpening && draft.Targets.Exists(goal => goal.Amount > 1);
        if (mayScale && !allowance.IsComfortable(trial.LimitFor(wanted)))
        {
            var scale = Math.Clamp((double)allowance.Usual / trial.LimitFor(wanted), 1 / MaxScale, MaxScale);
            var scaled = WithScaledAmounts(drawing, scale);

            // Where the board's own obstacles set the pace, other amounts change nothing.
            if (Try(scaled, allowance) is var second && allowance.IsComfortable(second.LimitFor(wanted)))
                (drawing, trial) = (scaled, second);
        }

        var needed = trial.LimitFor(wanted);
        var fitted = Math.Clamp(needed, allowance.Least, allowance.Most);
        var remark = Math.Abs(trial.WinRate(fitted) - wanted) > Tolerance ? $"; redraw it (needs {needed})" : "";

        // A beginner plays far worse than the automatic player, and a clock runs while its lesson is read.
        var limit = isOpening || draft is { Seconds: > 0, Lesson: not null } ? allowance.Generous(fitted) : fitted;
        var won = trial.WinRate(limit);
        output.WriteLine($"level {drawing.Number}: {limit} {allowance.Keyword}, won {won:0%} for {wanted:0%}{remark}");
        return drawing.With(allowance.Keyword, limit);
    }

    Trial Try(Drawing drawing, Allowance allowance)
    {
        var generous = studio.Draft(drawing.With(allowance.Keyword, allowance.Trial));
        var trial = Trial.Play(generous, drawing.Number, allowance, games);
        foreach (var fault in trial.Faults.Distinct())
            output.WriteLine($"level {drawing.Number}: {fault}");
        return trial;
    }

    static Drawing WithScaledAmounts(Drawing drawing, double scale)
    {
        var goals = drawing.Statements.First(words => words[0] == "goals")[1..];
        return drawing.With("goals", string.Join(' ', goals.Select(Scaled)));

        string Scaled(string goal) =>
            goal.Split(':') is [var name, var amount] ? $"{name}:{Rounded(int.Parse(amount) * scale)}" : goal;

        static double Rounded(double amount) =>
            amount < 20 ? Math.Max(1, Math.Round(amount)) : Math.Round(amount / 5) * 5;
    }
}
