namespace TessellaQuest.Game.Screens.Framework;

/// <summary>A dialog's content over a dimmed screen, with the ways in which it comes and goes.</summary>
abstract class ExPanel : Behaviour
{
    /// <summary>How long the dimming takes to come or go, and the content to pop out.</summary>
    public const float HideTime = 0.35f;

    protected const float SlideInTime = 0.6f;

    const float DimAlpha = 0.75f;
    const float PopCrossFade = 0.05f;
    const float SlideOutTime = 0.5f;
    const float FadeOutTime = 0.49f;
    const float RevealTime = 0.25f;

    readonly Image dimming;
    readonly Widget shield;
    readonly Animator animator;

    protected ExPanel(SceneObject parent) : base(parent)
    {
        Active = false;
        dimming = this.AddDimming();
        Content = new SceneObject(this);
        shield = this.AddMask();
        animator = new Animator(Content, UIAnimators.Panel);
        dimming.BackPressed += OnBack;
    }

    protected SceneObject Content { get; }

    /// <summary>
    /// Set while the dialog is on its way out, when its buttons take no presses and the back key passes to what lies
    /// beneath.
    /// </summary>
    protected bool IsHiding
    {
        get => shield.Active;
        set => (shield.Active, dimming.TakesBackKey) = (value, !value);
    }

    /// <summary>Where sliding content waits, above the top of the screen.</summary>
    protected static Vector2 StartPos => new(0, 720);

    /// <summary>
    /// The back key, while this is the topmost open dialog. Nothing by default: a choice is not made by a stray key,
    /// and what lies beneath does not see it either.
    /// </summary>
    protected virtual void OnBack()
    {
    }

    /// <summary>Pops the content up.</summary>
    public virtual void Show()
    {
        Open(HideTime);
        animator.Play("PanelContentPopShow");
    }

    /// <summary>Pops the content out; the caller then deactivates or destroys the dialog.</summary>
    protected void Hide()
    {
        Leave(HideTime);
        animator.Play("PanelContentPopOut", PopCrossFade);
    }

    protected void SlideIn(float dimTime = HideTime)
    {
        Open(dimTime);
        Content.LocalPosition = StartPos;
        Content.LocalMoveTo(Vector2.Zero, SlideInTime, Ease.OutQuint);
    }

    /// <summary>Slides the content away and deactivates the dialog.</summary>
    protected Tween SlideOut(float dimTime = HideTime, float moveTime = SlideOutTime, Ease ease = Ease.OutQuad)
    {
        Leave(dimTime);
        Content.KillTweens();
        Content.FadeTo(0, FadeOutTime);
        return Content.LocalMoveTo(StartPos, moveTime, ease).OnComplete(() => Active = false);
    }

    /// <summary>Grows the content from nothing, and then brings on its buttons.</summary>
    protected void Grow(float seconds, Ease ease, SceneObject thenReveal)
    {
        Open(SlideInTime);
        Content.Scale = Vector2.Zero;
        Content.ScaleTo(1, seconds, ease).OnComplete(() =>
        {
            (thenReveal.Active, thenReveal.Scale) = (true, new Vector2(0.6f));
            thenReveal.ScaleTo(1, RevealTime, Ease.OutBack);
        });
    }

    /// <summary>Brings the dialog to the front and dims what lies behind it.</summary>
    void Open(float dimTime)
    {
        SetParent(Parent!);
        (Active, IsHiding) = (true, false);
        Content.KillTweens();
        Content.Alpha = 1;
        dimming.Alpha = 0;
        Dim(DimAlpha, dimTime);
    }

    void Leave(float dimTime)
    {
        IsHiding = true;
        Dim(0, dimTime);
    }

    void Dim(float alpha, float seconds)
    {
        dimming.KillTweens();
        dimming.FadeTo(alpha, seconds);
    }
}
