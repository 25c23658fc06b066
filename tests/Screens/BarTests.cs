/*
 * Checks the parts around the board in play: the target banner, the boosters, the target counters
 * and the charge ring. The tests start a drafted level, act through buttons or by calling the bar
 * directly, and read back what is shown. Several depend on the level number, which decides the
 * boosters that are open.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Screens.Shop;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Tests.Screens;

public sealed class BarTests
{
    [Theory]
    [InlineData(0.4f, "540 0")]
    [InlineData(1.6f, "0 0")]
    [InlineData(2.6f, "0 500")]
    [InlineData(3.0f, "")]
    public void TheBannerDropsInHoldsLeavesToTheSideAndGoesHalfASecondLater(float seconds, string place)
    {
        var game = Player.Start(Player.Draft(), wait: seconds);
        // The text gives Y before X: "540 0" is above the centre and "0 500" is off to the side.
        // With no banner left the joined text is empty, which is the case at 3 s.
        var shown = game.FindAll<UIPopupTarget>().Select(banner => $"{banner.LocalPosition.Y:0} {banner.LocalPosition.X:0}");
        Assert.Equal(place, string.Join(' ', shown));
    }

    [Fact]
    public void OneOpenBoosterIsSelectedAtATimeAndALockedOneNever()
    {
        var game = Player.Start(Player.Draft(), level: 8);
        (string Button, BoosterType Selected)[] clicks =
        [
            ("Colour Blast", BoosterType.None),
            ("Hammer", BoosterType.SingleDestroy),
            ("Bomb", BoosterType.BombDestroy),
            ("Colour Blast", BoosterType.BombDestroy),
            ("Bomb", BoosterType.None),
        ];
        foreach (var (button, selected) in clicks)
        {
            game.Click("Booster " + button);
            Assert.Equal(selected, game.Screen.Boosters.Selected);
        }
    }

    [Fact]
    public void ABoosterThatRanOutIsBoughtInThreesAndUsed()
    {
        var game = Player.Start(Player.Draft(), level: 7);
        game.Profile.SingleBoosterCount = 0;
        game.ClickAndWait("Booster Hammer");
        Assert.Equal(BoosterType.None, game.Screen.Boosters.Selected);

        // From 1000 coins two purchases at 400 leave 200 coins and 6 hammers. The third click
        // finds too few coins and opens the store instead.
        for (var click = 0; click < 3; click++)
            game.ClickAndWait("ButtonBuy");
        Assert.Equal((200, 6), (game.Profile.CoinCount, game.Profile.SingleBoosterCount));
        Assert.True(game.Shows<UIStore>());

        // The first click closes the store and the second the purchase dialog beneath it.
        game.ClickAndWait("ButtonClose");
        game.ClickAndWait("ButtonClose");
        game.Click("Booster Hammer");
        game.Click(game.At(2, 2));
        game.Run(2);
        Assert.Equal("5", game.TextOf(game.Find("Booster Hammer")));
        Assert.Equal(BoosterType.None, game.Screen.Boosters.Selected);
    }

    [Fact]
    public void ATargetIsCountedAsItLandsAndItsNumberNeverClimbsBack()
    {
        var game = Player.Start(Player.Draft(cookies: 12));
        var (bar, target, icon) = (game.Screen.Targets, game.Board.Level.GameTargetData[0], game.Find<TargetIcon>());

        // The model drops by 3 at once, but the call with a target counts a single landing, so the
        // icon goes from 12 to 11.
        target.Amount -= 3;
        bar.UpdateTargetAmount(target);
        Assert.Equal("11", game.TextOf(icon));

        target.Amount -= 1;
        // Without an argument the bar catches up with the model, 12 - 4 = 8. The landing that
        // follows must neither raise the number nor take it below 8.
        bar.UpdateTargetAmount();
        bar.UpdateTargetAmount(target);
        Assert.Equal("8", game.TextOf(icon));

        target.Amount = 0;
        bar.UpdateTargetAmount();
        bar.UpdateTargetAmount(target);
        // At zero the icon shows no number at all.
        Assert.Equal("", game.TextOf(icon));
    }

    [Fact]
    public void TheRingShowsExactlyTheChargeThatIsLeftOver()
    {
        var game = Player.Start(Player.Draft());
        for (var hit = 0; hit < 15; hit++)
        {
            // Fifteen times 0.08 is 1.2, so one full ring is used up and 0.2 must remain.
            game.Screen.Charge.AddFill(0.08f);
            game.Run(0.2f);
        }

        Assert.Equal(0.2f, game.FindAll<Image>().Single(image => image.FillMode == FillMode.Radial).Fill, 0.001f);
    }
}
