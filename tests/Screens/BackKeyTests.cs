/*
 * Presses the back key on stacks of dialogs and checks that one press closes exactly the top one.
 * A case names its starting view first and then the layers to open, from the bottom up. The view
 * is built by Map, Lost or Player.Start, and Open adds the layers by the buttons a player would
 * use, or directly for the offer.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Screens.Play;
using TessellaQuest.Game.Services;
using TessellaQuest.Headless;

namespace TessellaQuest.Tests.Screens;

public sealed class BackKeyTests
{
    /// <summary>Each stack is built by its clicks from the left; the back key must close its last dialog alone.</summary>
    [Theory]
    [InlineData("chapters | offer", "")]
    [InlineData("pages | store", "")]
    [InlineData("pages | level | item", "UILevelInfo")]
    [InlineData("pages | level | item | store", "UILevelInfo UIBuyGameBeforeItem")]
    [InlineData("board | booster", "")]
    [InlineData("board | booster | store", "UIBuyProps")]
    [InlineData("lost | store", "UIOutOfMove")]
    public void TheBackKeyClosesTheDialogOnTopAndNothingBeneathIt(string stack, string left)
    {
        var layers = stack.Split(" | ");
        var game = layers[0] switch
        {
            "board" => Player.Start(Player.Draft(), level: 7),
            "lost" => Lost(),
            _ => Map(layers[0]),
        };
        // The first entry is the starting view and the last is the dialog under test. For "pages |
        // level | item" this opens only the level.
        foreach (var layer in layers[1..^1])
            Open(game, layer);
        // Taken before the last dialog opens, so the comparison at the end shows that the key did
        // not also pause the game, leave the scene or turn a page.
        var beneath = Beneath(game);
        Open(game, layers[^1]);

        game.PressKey(Key.Escape);
        game.Run(1);

        Assert.Equal(left, string.Join(' ', game.FindAll<ExPanel>().Select(panel => panel.GetType().Name)));
        Assert.Equal(beneath, Beneath(game));
    }

    static HeadlessGame Map(string view)
    {
        // The "chapters" view stays as OpenMap leaves it; "pages" goes one step further into a
        // chapter.
        var game = new HeadlessGame(levels: MapVisit.Levels).OpenMap(reached: 35);
        if (view == "pages")
            game.OpenChapter();
        return game;
    }

    /// <summary>A level lost by its moves, whose continuation is on offer.</summary>
    static HeadlessGame Lost()
    {
        // With a single move, playing to the end soon runs out of moves and brings up the offer to
        // continue.
        var game = Player.Start(Player.Draft(moves: 1));
        game.PlayToTheEnd();
        game.WaitFor<UIOutOfMove>();
        return game;
    }

    /// <summary>What the back key changes when no dialog is open.</summary>
    static string Beneath(HeadlessGame game) => game.SceneName == SceneNames.Play
        ? $"paused {game.Shows<UIPause>()}"
        : $"{game.SceneName} page {game.Map.CurSmallGroupIndex}";

    static void Open(HeadlessGame game, string layer)
    {
        switch (layer)
        {
            case "offer":
                game.Game.Panels.ShowPanel(UIType.Discount0099);
                break;
            case "level":
                // Level 35 is on the third page, two steps from the first.
                game.Choose("ButtonNext");
                game.Choose("ButtonNext");
                game.Choose("Level35");
                break;
            case "item":
                game.Choose("ItemSame");
                break;
            case "booster":
                // Without a hammer in stock, the click opens the purchase dialog instead of
                // selecting the booster.
                game.Profile.SingleBoosterCount = 0;
                game.Choose("Booster Hammer");
                break;
            // Covers "store", which the coin button opens from the map as well as from other
            // dialogs.
            default:
                game.Choose("ButtonCoin");
                break;
        }

        // Gives the dialog a second to open before the next click or key.
        game.Run(1);
    }
}
