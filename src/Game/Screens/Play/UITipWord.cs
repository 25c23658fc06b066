using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Play;

/// <summary>The word that pops up over the board to praise a combo or to say what has happened.</summary>
sealed class UITipWord(SceneObject parent, GameServices services) : SceneObject(parent)
{
    const float StepTime = 0.7f;

    /// <summary>Words hang from just under the top bar.</summary>
    const float Top = 300;

    /// <summary>Above the pieces that fly to the bars.</summary>
    const int WordOrder = 5;

    Image? word;

    public void Show(string path)
    {
        word?.Destroy();
        word = new Image(this, path) { Scale = Vector2.Zero, Order = WordOrder };
        word.LocalPosition = new Vector2(0, Top - word.Size.Y / 2);
        word.Sequence()
            .Then(word.ScaleTo(1, StepTime, Ease.OutBounce))
            .Pause(StepTime)
            .Then(word.ScaleTo(0, StepTime, Ease.InBack))
            .OnComplete(word.Destroy);

        if (path is "Textures/word/word_amaze" or "Textures/word/word_excited" or "Textures/word/word_incredible")
            services.Particles.SpawnParticle(EffectPaths.Praise, word.Position, null, EffectEnd.Destroy);
    }
}
