/*
 * Checks that a line made while a flight is under way is still matched when that flight ends,
 * whether by landing, a kill, a lost flyer, a stop or an error. The board is set to survive
 * errors, so the failing cases can throw through Fail and still settle.
 */
namespace TessellaQuest.Tests.Engine;

public sealed class FlightTests
{
    [Theory]
    [InlineData("lands")]
    [InlineData("is killed")]
    [InlineData("loses its flyer")]
    [InlineData("fails to land")]
    [InlineData("is stopped")]
    [InlineData("fails")]
    public void TheLastFlightToEndSearchesForWhatTheOthersDidHoweverItEnds(string ending)
    {
        var game = Play.Board("R R G B", survivesErrors: true);
        var flyer = new SceneObject(game.State);
        var cascade = game.Rules.Engine.Cascade;
        if (ending is "is stopped" or "fails")
            flyer.Run(cascade.Flight(Routine(ending == "fails")));
        else
            cascade.Flight(flyer.MoveTo(Vector2.One, 0.5f).OnComplete(() => Fail(ending == "fails to land")));

        // Another flight has landed meanwhile, and made a line.
        game[0, 2].ChangeColor(1);
        // The flight lasts 0.5, so after 0.1 it is still under way when it is killed or loses its
        // flyer.
        game.Wait(0.1f);
        if (ending == "is killed")
            flyer.KillTweens();
        else if (ending is "loses its flyer" or "is stopped")
            flyer.Destroy();

        game.UntilSettled().Shows(". . . B");
    }

    static IEnumerator<Wait> Routine(bool fails)
    {
        yield return Wait.Seconds(0.5f);
        Fail(fails);
    }

    static void Fail(bool fails)
    {
        if (fails)
            throw new InvalidOperationException("broken");
    }
}
