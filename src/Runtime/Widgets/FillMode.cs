namespace TessellaQuest.Runtime;

/// <summary>The way in which an image fills.</summary>
public enum FillMode
{
    /// <summary>From the left.</summary>
    Linear,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}
