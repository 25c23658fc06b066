/*
 * Names the curves that Easing.Apply evaluates; Linear comes first, so it is the default.
 */
namespace TessellaQuest.Runtime;

/// <summary>The easing curves.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuart,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    InOutBack,
    OutBounce,
}
