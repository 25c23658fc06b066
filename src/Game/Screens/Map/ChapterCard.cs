/*
 * Builds everything in the constructor from the player's progress at that moment, and has no
 * refresh, so a card made earlier does not follow later progress. One test, whether the chapter is
 * open, decides the lock cover, the plaque's text and both buttons. The picture and the button
 * below it run the same callback.
 */
using TessellaQuest.Game.Screens.Framework;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Map;

/// <summary>A chapter on the map: its name, its picture, how far the player has come in it, and the way in.</summary>
sealed class ChapterCard : SceneObject
{
    const float PictureSide = 360;

    public ChapterCard(SceneObject parent, GameServices services, int chapter, Action onOpen) : base(parent)
    {
        var levels = LevelRange.OfChapter(chapter);
        var progress = services.Profile.LevelProgress;
        // Progress is the level to be won next, so a chapter opens when progress reaches its first
        // level: the second chapter starts at 49 and opens once 48 is won.
        var isOpen = progress >= levels.First;

        var button = new ExButton(this, services, "Textures/ui/glow")
        {
            Name = "ImageGroup",
            LocalPosition = new(0, 60),
            Size = new(PictureSide),
            Interactable = isOpen,
        };
        button.Clicked += onOpen;
        var picture = ChapterPicture.Take(services, Chapters.All[chapter]);
        // A holder between button and skeleton carries the world scale, so neither of them has to
        // be scaled itself.
        picture.SetParent(new SceneObject(button) { Scale = Canvas.WorldScale });
        if (!isOpen)
            AddLockCover(button);

        _ = new ChapterTitle(this, chapter) { LocalPosition = new(0, 272) };
        var plaque = this.AddImage("Textures/ui/bar", new(0, -196), new(340, 124));
        plaque.AddLabel($"Levels {levels.First} - {levels.Last}", TextStyle.Body, 15, new(0, 26));
        // With progress 10 the first chapter shows 10 - 1 = 9 won. The minimum holds a finished
        // chapter at its own count, where progress 60 would otherwise give 59 of 48.
        if (isOpen)
            AddProgress(plaque, Math.Min(progress - levels.First, levels.Count), levels.Count);
        else
            plaque.AddLabel($"Finish level {levels.First - 1} to open", TextStyle.Note, 13, new(0, -10));

        var play = new TextButton(this, services, isOpen ? "Play" : "Locked", Tint.Green, 190, onOpen)
        {
            Name = $"ButtonChapter{chapter + 1}",
            LocalPosition = new(0, -290),
            Interactable = isOpen,
        };
        if (isOpen)
            play.Pulse();
    }

    static void AddLockCover(SceneObject picture)
    {
        picture.AddImage("Textures/map/lock_cover");
        picture.AddIcon("Textures/ui/padlock", default, 84);
    }

    static void AddProgress(SceneObject plaque, int won, int count)
    {
        var track = plaque.AddImage("Textures/ui/progress_track", new(-36, -10), new(212, 32));
        // The cast comes before the division, as whole numbers would give 0 until the chapter is
        // complete.
        track.AddImage("Textures/ui/progress_fill", size: new(200, 20)).Fill = (float)won / count;
        plaque.AddLabel($"{won}/{count}", TextStyle.Gold, 15, new(108, -9), maxWidth: 66);
    }
}
