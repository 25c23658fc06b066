namespace TessellaQuest.Runtime;

/// <summary>A ring of water waves that spreads from the centre of the picture as the game starts.</summary>
public sealed class Ripple(Stage stage)
{
    const float DistanceFactor = 60;
    const float TimeFactor = -30;
    const float TotalFactor = 1;
    const float WaveWidth = 0.3f;
    const float WaveSpeed = 0.3f;

    /// <summary>The height of a wave, in fractions of the picture's height.</summary>
    const float Amplitude = 0.01f * TotalFactor;

    static readonly Vector2 Center = new(0.5f);
    static readonly Vector2 Shape = new(Camera.Aspect, 1);

    public bool IsVisible => WaveDistance - WaveWidth < (Center * Shape).Length();

    float WaveDistance => (float)stage.Time * WaveSpeed;

    /// <summary>The point of the undisturbed picture that shows at a screen point; both are in fractions.</summary>
    public Vector2 Displace(Vector2 screen)
    {
        var offset = (screen - Center) * Shape;
        var distance = offset.Length();
        var inRing = Math.Max(0, WaveWidth - Math.Abs(WaveDistance - distance));
        var height = MathF.Sin(distance * DistanceFactor + (float)stage.Time * TimeFactor) * Amplitude * inRing;
        return distance == 0 ? screen : screen + offset / distance * height / Shape;
    }
}
