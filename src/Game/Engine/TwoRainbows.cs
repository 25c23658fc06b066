using TessellaQuest.Game.Boards;
using TessellaQuest.Game.Levels;

namespace TessellaQuest.Game.Engine;

/// <summary>Two rainbows swapped together: the screen darkens, and a growing circle hits every piece.</summary>
sealed class TwoRainbows(Board board, Destruction destruction, Cascade cascade, BoardEffects effects)
{
    public const float WhirlSeconds = 0.5f;
    public const float BurstSeconds = 0.25f;
    public const float Growth = 8;
    public const float MaskOutSeconds = 1.5f;

    const float MaskAlpha = 0.85f;
    const float MaskInSeconds = 0.15f;
    const float AfterCircleSeconds = 0.1f;

    /// <summary>The circle of two rainbows on carpet has reached this cell.</summary>
    public event Action<Node>? CarpetCarried;

    public void TwoRainbowDestroy(Item first, Item second) => board.RainbowEffect(Run(first, second));

    IEnumerator<Wait> Run(Item first, Item second)
    {
        try
        {
            var onCarpet = first.Node.HasFootcloth || second.Node.HasFootcloth;
            var origin = first.Position;
            yield return Wait.For(Whirl(first, second));
            yield return Wait.Seconds(BurstSeconds);

            effects.Play(SoundPaths.ToolBomb1);
            destruction.Destroy(first, forced: true);
            destruction.Destroy(second, forced: true);
            yield return Wait.For(Circle(origin, onCarpet));
        }
        finally
        {
            // The turn settles after the effect, even one that failed on the way.
            cascade.FindMatches();
        }
    }

    /// <summary>The screen darkens while the rainbows whirl, and lightens as they burst, or as the whirl fails.</summary>
    IEnumerator<Wait> Whirl(Item first, Item second)
    {
        var mask = Darken();
        try
        {
            var center = (first.Position + second.Position) / 2;
            effects.Audio.PlaySoundToolSameSame();
            var whirl = effects.Spawn(EffectPaths.RainbowWhirl, center);
            whirl.Rotation = first.Node.Column == second.Node.Column ? 90 : 0;
            first.RainbowDestroying = second.RainbowDestroying = true;
            first.Look.Active = second.Look.Active = false;
            yield return Wait.Seconds(WhirlSeconds);

            effects.Burst(EffectPaths.RainbowWave, center);
        }
        finally
        {
            // From wherever the darkening had got to, should the whirl fail at once.
            mask.KillTweens();
            mask.FadeTo(0, MaskOutSeconds, Ease.InOutSine).OnComplete(mask.Destroy);
        }
    }

    /// <summary>The circle grows, and a moment more, while match searches do nothing.</summary>
    IEnumerator<Wait> Circle(Vector2 origin, bool onCarpet)
    {
        board.InBreakerEffect = true;
        try
        {
            yield return Wait.For(GrowCircle(origin, onCarpet));
            yield return Wait.Seconds(AfterCircleSeconds);
        }
        finally
        {
            board.InBreakerEffect = false;
        }
    }

    Canvas Darken()
    {
        var mask = new Canvas(board, SortingLayer.FX, order: -1) { Alpha = 0 };
        _ = new Image(mask, null) { Size = mask.Size, Color = new Color(0, 0, 0) };
        mask.FadeTo(MaskAlpha, MaskInSeconds, Ease.OutSine);
        return mask;
    }

    IEnumerator<Wait> GrowCircle(Vector2 origin, bool onCarpet)
    {
        HashSet<Node> blurred = [], hit = [];
        for (float radius = 0, required = RequiredRadius(origin); radius < required;)
        {
            yield return Wait.NextFrame;
            radius += Growth * Stage.DeltaTime;
            foreach (var node in board.Nodes)
            {
                if (Vector2.Distance(node.LocalPosition, origin) < radius && blurred.Add(node))
                    node.Blur();
                if (node.Item is { } item && !hit.Contains(node) && Vector2.Distance(item.Position, origin) < radius)
                {
                    hit.Add(node);
                    Hit(item, onCarpet);
                }
            }
        }
    }

    void Hit(Item item, bool onCarpet)
    {
        if (onCarpet)
            CarpetCarried?.Invoke(item.Node);
        SecondBombs.SetToSecondBomb(item);
        destruction.Destroy(item);
    }

    /// <summary>A radius that suits a board of nine by nine, or else one that takes in the farthest cell.</summary>
    float RequiredRadius(Vector2 origin)
    {
        var usual = DistanceTo(new Cell(4, 4)) * 1.5f + 5;
        var radius = Math.Max(usual, board.Nodes.Max(node => DistanceTo(node.Cell)) + Growth * Stage.DeltaTime);
        board.Stage.Log.Info($"Redius: {radius}");
        board.Stage.Log.Info($"StartPos: {DistanceTo(new Cell(5, 5))}");
        return radius;

        float DistanceTo(Cell cell) => Vector2.Distance(origin, board.NodeLocalPosition(cell));
    }
}
