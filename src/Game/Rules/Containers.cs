using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Engine;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Rules;

/// <summary>Firefly boxes and factories, which count their hits instead of breaking.</summary>
sealed class Containers(Destruction destruction, Factories factories, Targets targets, BoardEffects effects)
{
    public static bool Holds(Item item) => item.Type.IsFireflyBox() || item.Type.IsFactory();

    /// <summary>Pieces of other kinds ignore this.</summary>
    public void OnHit(Item item)
    {
        if (item.Type.IsFactory())
            factories.Hit(item);
        else if (item.Type.IsFireflyBox())
            ReleaseFirefly(item);
    }

    void ReleaseFirefly(Item box)
    {
        if (box.LayerNumber > 0)
        {
            box.LayerNumber--;
            box.Look.Redraw();
            effects.Play(SoundPaths.ItemFirefly);
            targets.CollectItem(box);
        }

        // Moving oil may shield an empty box, so every later hit tries again.
        if (box.LayerNumber == 0)
            destruction.Destroy(box, forced: true);
    }
}
