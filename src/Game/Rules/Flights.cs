namespace TessellaQuest.Game.Rules;

/// <summary>The arc on which things fly between the board and the bars.</summary>
static class Flights
{
    const float Bulge = 3 / 5f;

    /// <summary>Flies something from where it is, gathering speed, on a path that bulges up and to the right.</summary>
    /// <param name="arcSize">How far the path bulges, if not in proportion to its length.</param>
    /// <param name="step">Called after every move with the share of the time that has passed.</param>
    public static IEnumerator<Wait> Arc(
        SceneObject flyer, Vector2 to, float speed, float? arcSize = null, Action<float>? step = null)
    {
        var from = flyer.Position;
        var distance = Vector2.Distance(from, to);
        var (duration, size) = (distance / speed, arcSize ?? Bulge * distance);
        for (var time = 0f; time <= duration;)
        {
            time += Stage.DeltaTime;
            var share = Math.Min(time / duration, 1);
            var progress = Ease.InSine.Apply(share);
            var offset = size * (MathF.Cos(progress * MathF.PI / 2) - (1 - progress));
            flyer.Position = Vector2.Lerp(from, to, progress) + new Vector2(offset);
            step?.Invoke(share);
            yield return Wait.NextFrame;
        }

        flyer.Destroy();
    }
}
