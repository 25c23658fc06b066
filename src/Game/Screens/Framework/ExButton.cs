using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A button that clicks, sinks and springs back under the pointer, and greys when it cannot be used.</summary>
class ExButton : Button
{
    const float CrossFade = 0.1f;
    const float SinkDepth = 3.5f;
    const float DisabledFaceAlpha = 0.75f;

    readonly (string Normal, string? Pressed, string? Disabled) sprites;
    readonly Animator animator;
    string restState = "ButtonUp";

    public ExButton(
        SceneObject parent, GameServices services, string sprite, string? pressed = null, string? disabled = null)
        : base(parent, sprite)
    {
        sprites = (sprite, pressed, disabled);
        animator = new Animator(this, UIAnimators.Button);
        Face = new SceneObject(this);
        PointerDown += services.Audio.PlaySoundButtonClick;
        PointerDown += () => ShowPressed(true);
        PointerUp += () => ShowPressed(false);
        PointerExit += () => ShowPressed(false);
    }

    /// <summary>The parent of whatever is written or drawn on the button.</summary>
    public SceneObject Face { get; }

    public override bool Interactable
    {
        get => base.Interactable;
        set
        {
            if (value == base.Interactable)
                return;

            base.Interactable = value;
            Show(value ? sprites.Normal : sprites.Disabled ?? sprites.Normal);
            Face.LocalPosition = Vector2.Zero;
            Face.Alpha = value || sprites.Disabled is null ? 1 : DisabledFaceAlpha;
            animator.Play(value ? restState : "ButtonUp", CrossFade);
        }
    }

    /// <summary>Makes the button breathe, to mark it as the way on.</summary>
    public void Pulse() => Rest("ButtonIdlePlay");

    /// <summary>Makes the button wiggle now and then, to catch the eye.</summary>
    public void Wiggle() => Rest("ButtonIdle");

    void Rest(string state) => animator.Play(restState = state);

    void ShowPressed(bool down)
    {
        animator.Play(down ? "ButtonDown" : restState, CrossFade);
        if (sprites.Pressed is null)
            return;

        Show(down ? sprites.Pressed : sprites.Normal);
        Face.LocalPosition = new Vector2(0, down ? -SinkDepth : 0);
    }
}
