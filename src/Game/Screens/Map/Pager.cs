using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A strip of screen-wide pages, turned by a drag or by the arrows, with a dot for each page.</summary>
sealed class Pager : Behaviour
{
    const float Pitch = 530;
    const float LeastDrag = 10;
    const float TurnTime = 0.3f;
    const float DotPitch = 28;

    readonly SceneObject strip;
    readonly Image[] dots;
    readonly RoundButton previous;
    readonly RoundButton next;
    bool pressHasTurned;

    /// <param name="arrowsAt">The place of the right arrow; the left one mirrors it.</param>
    public Pager(Canvas canvas, GameServices services, int count, int first, Vector2 arrowsAt, float dotsY)
        : base(canvas)
    {
        var window = this.AddMask();
        window.ClipsChildren = true;
        window.Dragged += OnDrag;
        strip = new SceneObject(window) { LocalPosition = -PlaceOf(first) };
        Pages = [.. Enumerable.Range(0, count).Select(AddPage)];

        previous = AddArrow("ButtonPrevious", "left", -1);
        next = AddArrow("ButtonNext", "right", 1);
        var tray = this.AddImage("Textures/ui/coin_pill", new(0, dotsY), new(count * DotPitch + 28, 40));
        tray.Active = count > 1;
        dots = [.. Pages.Select((_, page) => tray.AddImage(Dot(false), new(Layout.Spread(page, count, DotPitch), 1)))];
        Current = first;
        ShowPosition();

        SceneObject AddPage(int page) => new(strip) { LocalPosition = PlaceOf(page) };

        RoundButton AddArrow(string name, string icon, int step) =>
            new(window, services, icon, Tint.Gold, 56, () => Turn(step))
            {
                Name = name,
                LocalPosition = arrowsAt * new Vector2(step, 1),
            };
    }

    /// <summary>Raised as the strip sets off for another page.</summary>
    public event Action? Turned;

    /// <summary>The parents of what the pages show.</summary>
    public IReadOnlyList<SceneObject> Pages { get; }

    public int Current { get; private set; }

    public bool IsTurning { get; private set; }

    protected override void OnUpdate()
    {
        foreach (var pointer in Stage.Input.Pointer)
            pressHasTurned &= pointer.Phase != PointerPhase.Up;
    }

    static Vector2 PlaceOf(int page) => new(page * Pitch, 0);

    static string Dot(bool selected) => selected ? "Textures/ui/dot_on" : "Textures/ui/dot_off";

    // A slow drag outlasts the turn that it began, and must not begin another.
    void OnDrag(Vector2 travelled)
    {
        if (!pressHasTurned && Math.Abs(travelled.X) >= LeastDrag)
            pressHasTurned = Turn(-Math.Sign(travelled.X));
    }

    bool Turn(int step)
    {
        if (IsTurning || Current + step < 0 || Current + step >= Pages.Count)
            return false;

        (Current, IsTurning) = (Current + step, true);
        strip.LocalMoveTo(-PlaceOf(Current), TurnTime, Ease.Linear).OnComplete(ShowPosition);
        Turned?.Invoke();
        return true;
    }

    void ShowPosition()
    {
        IsTurning = false;
        (previous.Active, next.Active) = (Current > 0, Current < Pages.Count - 1);
        for (var page = 0; page < dots.Length; page++)
            dots[page].Show(Dot(page == Current));
    }
}
