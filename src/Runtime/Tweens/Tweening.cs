namespace TessellaQuest.Runtime;

/// <summary>The tweens that any scene object can run. Each ends when the object is destroyed.</summary>
public static class Tweening
{
    extension(SceneObject target)
    {
        public bool IsTweening => target.Stage.Tweens.AnyOn(target);

        public void KillTweens() => target.Stage.Tweens.KillAll(target);

        public Sequence Sequence() => new(target);

        /// <summary>Calls <paramref name="apply"/> every frame with the eased progress.</summary>
        public Tween Animate(float duration, Ease ease, Action<float> apply) =>
            new ProgressTween<bool>(target, duration, ease, static () => true, (_, t) => apply(t));

        /// <summary>Moves to a position in the world.</summary>
        public Tween MoveTo(Vector2 to, float duration, Ease ease = Ease.OutQuad) => new ProgressTween<Vector2>(
            target, duration, ease, () => target.Position, (from, t) => target.Position = Vector2.Lerp(from, to, t));

        public Tween LocalMoveTo(Vector2 to, float duration, Ease ease = Ease.OutQuad) => new ProgressTween<Vector2>(
            target, duration, ease, () => target.LocalPosition,
            (from, t) => target.LocalPosition = Vector2.Lerp(from, to, t));

        public Tween ScaleTo(float to, float duration, Ease ease = Ease.OutQuad) => new ProgressTween<Vector2>(
            target, duration, ease, () => target.Scale,
            (from, t) => target.Scale = Vector2.Lerp(from, new Vector2(to), t));

        public Tween FadeTo(float to, float duration, Ease ease = Ease.OutQuad) => new ProgressTween<float>(
            target, duration, ease, () => target.Alpha, (from, t) => target.Alpha = float.Lerp(from, to, t));

        /// <summary>Swings the local position about zero, <paramref name="vibrato"/> times a second.</summary>
        public Tween PunchPosition(Vector2 punch, float duration, int vibrato) =>
            target.Animate(duration, Ease.Linear, t => target.LocalPosition = punch * Swing(t, duration, vibrato));

        /// <summary>Swings the scale about one.</summary>
        public Tween PunchScale(Vector2 punch, float duration, int vibrato) => target.Animate(
            duration, Ease.Linear, t => target.Scale = Vector2.One + punch * Swing(t, duration, vibrato));

        /// <summary>A punch of the position in a random direction.</summary>
        public Tween ShakePosition(float strength, float duration, int vibrato) =>
            target.PunchPosition(AnyDirection(target) * strength, duration, vibrato);

        /// <summary>A punch of the scale in a random direction.</summary>
        public Tween ShakeScale(float strength, float duration, int vibrato) =>
            target.PunchScale(AnyDirection(target) * strength, duration, vibrato);
    }

    static float Swing(float t, float duration, int vibrato) =>
        MathF.Sin(t * MathF.PI * Math.Max(2, (int)(vibrato * duration))) * (1 - t);

    static Vector2 AnyDirection(SceneObject target)
    {
        var (sin, cos) = MathF.SinCos(target.Stage.Looks.Range(0, MathF.Tau));
        return new Vector2(cos, sin);
    }
}
