/*
 * Checks how pointer, text and key input reaches widgets and what is left for the rest of the
 * game. Input sent to the stage is queued and handled on the next Step, so tests often send
 * several events and then step once. Buttons and takers write their names to clicks, which shows
 * both who got the input and in what order. The widgets share one canvas, centred on the origin,
 * and mostly overlap, so order and visibility decide who is hit.
 */
using static TessellaQuest.Runtime.PointerPhase;

namespace TessellaQuest.Tests.Runtime;

public sealed class PointerTests
{
    readonly Stage stage = Stages.Create();
    readonly List<string> clicks = [];
    readonly Canvas canvas;

    public PointerTests() => canvas = new Canvas(stage.Scene, SortingLayer.UI);

    [Fact]
    public void AClickAndADragWithinOneFrameBothArriveInOrder()
    {
        AddButton(canvas, "button");
        Click(0, 0);
        // A move without a press is not passed on, hence five events below and not six.
        stage.Point(Move, 0, 90);
        stage.Point(Down, 0, 100);
        stage.Point(Move, 0, 0);
        stage.Point(Up, 0, 0);
        stage.Step();

        Assert.Equal(["button"], clicks);
        // The second press began outside the button, which reaches only to 50. It stays off the
        // widget to the end, even though it moves over the button and is released there.
        Assert.Equal(
            [(Down, true), (Up, true), (Down, false), (Move, false), (Up, false)],
            stage.Input.Pointer.ToArray().Select(sent => (sent.Phase, sent.OverWidget)));
        Assert.Equal(100 / Sprite.PointsPerUnit, stage.Input.Pointer[2].Position.Y, 0.001);

        // The events last for one frame only.
        stage.Step();
        Assert.True(stage.Input.Pointer.IsEmpty);
    }

    [Fact]
    public void APressGoesToTheTopmostWidgetThatShowsThere()
    {
        AddButton(canvas, "top").Order = 1;
        AddButton(canvas, "later but lower");
        AddButton(new Widget(canvas) { Order = 2, Active = false }, "hidden");
        AddButton(new Widget(canvas) { Order = 2, Size = new(20), ClipsChildren = true }, "clipped");
        _ = new Image(canvas, null) { Order = 3, Size = new(100) };

        // At x = 30 the clipped button is cut away, since its parent reaches only to 10, and "top"
        // gets the press. At the centre the clipped one wins by its order of 2. The image above
        // them both takes no presses.
        Click(30, 0);
        Click(0, 0);
        stage.Step();
        Assert.Equal(["top", "clipped"], clicks);
    }

    [Theory]
    [InlineData("leaves")]
    [InlineData("is cancelled")]
    [InlineData("is disabled")]
    [InlineData("is hidden")]
    [InlineData("is destroyed")]
    public void AnInterruptedPressIsNoClickAndDoesNotSpoilTheNext(string how)
    {
        var button = AddButton(canvas, "interrupted");
        stage.Point(Down, 0, 0);
        stage.Step();
        Action interrupt = how switch
        {
            "leaves" => () => stage.Point(Move, 0, 60),
            "is cancelled" => stage.Input.CancelPress,
            "is disabled" => () => button.Interactable = false,
            "is hidden" => () => button.Active = false,
            _ => button.Destroy,
        };
        interrupt();
        // The release is over the button's place again, so in the "leaves" case coming back must
        // not revive the press.
        stage.Point(Up, 0, 0);
        stage.Step();

        // The new button lies over the old one, and must get its click with nothing left from the
        // broken press.
        AddButton(canvas, "next");
        Click(0, 0);
        stage.Step();
        Assert.Equal(["next"], clicks);
    }

    [Fact]
    public void APressOnAButtonInADraggableParentIsAClickUntilItHasTravelled()
    {
        var page = new Widget(canvas);
        var drags = new List<float>();
        page.Dragged += travelled => drags.Add(MathF.Round(travelled.X));
        AddButton(page, "button");

        // A travel of 5 still counts as a click, while 30 becomes a drag for the page and gives
        // the button nothing.
        foreach (var x in (int[])[5, 30])
        {
            stage.Point(Down, 0, 0);
            stage.Point(Up, x, 0);
        }

        stage.Step();
        Assert.Equal(["button"], clicks);
        Assert.Equal([30], drags);
    }

    [Fact]
    public void ATextFieldTakesTypingOnlyWhileItHasTheFocus()
    {
        var field = new TextField(canvas, "Textures/ui/field", "Fonts/light");
        Type("1");
        Click(0, 0);
        Type("23");
        // The backspace and the "4" arrive in one step and must keep their order: "23" becomes "2"
        // and then "24". The "1" before the focus and the "5" after the click outside are dropped.
        stage.Input.Send(Key.Backspace);
        Type("4");
        Click(0, 200);
        Type("5");
        Assert.Equal("24", field.Text);

        void Type(string text)
        {
            stage.Input.Send(text);
            stage.Step();
        }
    }

    [Fact]
    public void TheBackKeyGoesToTheTopmostWidgetThatTakesItAndOnlyWhenNoneDoesIsItSeenAsAKey()
    {
        Widget Taker(SceneObject parent, string name, int order)
        {
            var widget = new Widget(parent) { Order = order, TakesBackKey = true };
            widget.BackPressed += () => clicks.Add(name);
            return widget;
        }

        var low = Taker(canvas, "low", 0);
        var high = Taker(canvas, "high", 2);
        Taker(new Widget(canvas) { Order = 3, Active = false }, "hidden", 0);
        _ = new Widget(canvas) { Order = 4, BlocksPointer = true };

        var seen = new List<bool>();
        // The key goes to high, then to low once high stops taking it, and is seen as a key only
        // when neither is left. The hidden taker and the widget that merely blocks the pointer
        // never count, though both lie higher.
        foreach (var change in (Action[])[() => { }, () => high.TakesBackKey = false, low.Destroy])
        {
            change();
            stage.Input.Send(Key.Escape);
            stage.Step();
            seen.Add(stage.Input.KeyDown(Key.Escape));
        }

        Assert.Equal(["high", "low"], clicks);
        Assert.Equal([false, false, true], seen);
    }

    Button AddButton(SceneObject parent, string name)
    {
        // The size of 100 reaches 50 to each side of the centre; the distances in the tests rest
        // on this.
        var button = new Button(parent, null) { Size = new(100) };
        button.Clicked += () => clicks.Add(name);
        return button;
    }

    void Click(float x, float y)
    {
        // Both events are only queued here, so the click happens on the next Step.
        stage.Point(Down, x, y);
        stage.Point(Up, x, y);
    }
}
