/*
 * Runs the map as two views on one canvas: the chapter pager, kept as long as the screen, and a
 * level pager that exists only while a chapter is open. A null pages field marks the chapter view;
 * ShowPages fills it and hides the chapters, and Return destroys it and brings them back. The back
 * button and Escape both end in Return, which leaves for the splash scene only from the chapter
 * view. Choosing a level loads it first, and the LevelInfo panel opens only if that succeeds.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>The map: a strip of chapters, and within the opened chapter a strip of pages of levels.</summary>
sealed class UISelectLevel : Behaviour
{
    const float TopBarY = 388;

    readonly GameServices services;
    readonly UIManager panels;
    readonly Canvas canvas;
    readonly Pager chapters;
    Pager? pages;

    public UISelectLevel(SceneObject parent, GameServices services, UIManager panels) : base(parent)
    {
        (this.services, this.panels) = (services, panels);
        canvas = new Canvas(this, SortingLayer.UI);

        var profile = services.Profile;
        // Until a level's button has been pressed, the map opens where it begins.
        chapters = AddChapters(profile.LevelChosen ? LevelRange.ChapterOf(profile.LastPlayedLevelNumber) : 0);
        // The chapter pager has to exist by now and stand on the right chapter, because ShowPages
        // takes the chapter from chapters.Current.
        if (profile.LevelChosen)
            ShowPages(LevelRange.PageOf(profile.LastPlayedLevelNumber));
        AddBars();
    }

    public int CurLevelGroupIndex => chapters.Current;

    /// <summary>The page that shows; null in the chapter view.</summary>
    public int? CurSmallGroupIndex => pages?.Current;

    protected override void OnStart()
    {
        services.Sdk.ShowBanner();
        services.Audio.PlayBgmMenu();
    }

    // An open dialog, the pre-level panel among them, takes the key before it comes here.
    protected override void OnUpdate()
    {
        if (Stage.Input.KeyDown(Key.Escape))
            Return();
    }

    Pager AddChapters(int first)
    {
        var pager = new Pager(canvas, services, LevelRange.ChapterCount, first, new(210, 60), dotsY: -356);
        for (var chapter = 0; chapter < pager.Pages.Count; chapter++)
            _ = new ChapterCard(pager.Pages[chapter], services, chapter, OpenChapter);

        var backdrop = new ChapterBackdrop(this, first);
        pager.Turned += () => backdrop.FadeTo(pager.Current);
        return pager;
    }

    void AddBars()
    {
        // The bars have a canvas of their own, so they stay in place while the pagers on the other
        // one are swapped.
        var bars = new Canvas(this, SortingLayer.UI, order: 10);
        _ = new RoundButton(bars, services, "back", Tint.Pink, 56, Return)
        {
            Name = "ButtonReturn",
            LocalPosition = new(-200, TopBarY),
        };
        _ = new CoinPill(bars, services, OpenStore) { LocalPosition = new(150, TopBarY + 2) };
        _ = new VideoButton(bars, services, Props.VideoMain, 132, small: true) { LocalPosition = new(0, TopBarY) };
        if (services.Profile.TestMode)
            _ = new LevelJump(bars, services) { LocalPosition = new(0, -400) };
    }

    void OpenStore() => panels.ShowPanel(UIType.Store);

    void OpenChapter()
    {
        // The cards do not say which of them was pressed; chapters.Current decides what opens. A
        // press during a turn is dropped, as the current chapter might not be the one the player
        // meant.
        if (!chapters.IsTurning)
            ShowPages(0);
    }

    void ShowPages(int first)
    {
        List<LevelRange> ranges = [.. LevelRange.OfChapter(chapters.Current).Pages];
        chapters.Active = false;
        pages = new Pager(canvas, services, ranges.Count, first, new(110, -302), dotsY: -300);
        foreach (var (page, levels) in pages.Pages.Zip(ranges))
            _ = new LevelPage(page, services, levels, ChooseLevel) { LocalPosition = new(0, -10) };
        _ = new ChapterTitle(pages, chapters.Current) { LocalPosition = new(0, 272) };
    }

    void ChooseLevel(int level)
    {
        if (!services.TryLoadLevel(level))
            return;
        // Set only after a load that succeeded. From then on the map opens at the last played
        // level's page instead of the first chapter.
        services.Profile.LevelChosen = true;
        panels.ShowPanel(UIType.LevelInfo);
    }

    void Return()
    {
        if (pages is null)
        {
            services.Kinemo.RecircleAllUsingKinemoObject();
            Stage.Scenes.Load(SceneNames.Splash);
            return;
        }

        // The field must be cleared along with the pager, since the next Return and
        // CurSmallGroupIndex both judge the view by it.
        pages.Destroy();
        (pages, chapters.Active) = (null, true);
    }
}
