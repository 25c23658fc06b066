using TessellaQuest.Game.Levels;
using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Boards;

/// <summary>What is seen of a piece. It wobbles and shakes on its own, so that the piece's place stays exact.</summary>
sealed class ItemLook : SceneObject
{
    const float CreateSeconds = 1;
    const float PopInSeconds = 0.8f;
    const float PunchSeconds = 0.35f;
    const int PunchVibrato = 10;
    const float TapPunch = -0.2f;
    const float ShakeSeconds = 0.6f;
    const float ShakeStrength = 0.12f;
    const int ShakeVibrato = 12;

    readonly Item item;
    readonly KinemoManager skeletons;
    readonly ResMgr resources;
    SceneObject? picture;
    Picture? count;
    bool inShakeScale;

    public ItemLook(Item item, KinemoManager skeletons, ResMgr resources) : base(item)
    {
        (this.item, this.skeletons, this.resources) = (item, skeletons, resources);
        _ = new Animator(this, resources.Get<AnimatorController>(EffectPaths.PieceMoods));
    }

    /// <summary>What <see cref="ItemArt"/> gave when it was last drawn.</summary>
    public (string Picture, string? Count) Shown { get; private set; }

    /// <summary>The shake by which a hint points at the piece.</summary>
    public bool IsHinting
    {
        get => Animator!.State == "HintShake";
        set
        {
            if (value != IsHinting)
                Animator!.Play(value ? "HintShake" : "Idle");
        }
    }

    public void Redraw()
    {
        Clear();
        Shown = ItemArt.Of(item);
        picture = item.Type.IsSpecial() ? TakeSkeleton()
            : item.Type.IsMonster() ? resources.Instantiate(ItemArt.Monster, this)
            : new Picture(this, Shown.Picture);
        count = Shown.Count is { } path ? new Picture(this, path) : null;
    }

    public void Clear()
    {
        // The pool may have called its skeletons in already, on the way out of the level.
        if (picture is Skeleton skeleton && skeleton.Parent == this)
            skeletons.Recircle(skeleton);
        else if (picture is not Skeleton)
            picture?.Destroy();
        count?.Destroy();
        (picture, count) = (null, null);
    }

    /// <summary>Plays a new special piece's entrance.</summary>
    public void PlayCreate()
    {
        if (picture is not Skeleton skeleton)
            return;
        skeleton.SetAnimation("create", loop: false);
        skeleton.AddAnimation("normal", loop: true, CreateSeconds);
    }

    /// <summary>Plays the entrance of a plain piece that appears in its cell.</summary>
    public void PopIn()
    {
        if (picture is Skeleton)
            return;
        Scale = Vector2.Zero;
        this.Animate(PopInSeconds, Ease.OutBounce, grown => Scale = new Vector2(grown));
    }

    public void Throb(bool on) => Animator!.Play(on ? "Throb" : "Idle");

    public void Tremble() => Animator!.Play("Tremble");

    public void Jump() => picture?.Animator?.Play("Jump");

    public void Roar() => picture?.Animator?.Play("Roar");

    public void Land(float strength)
    {
        this.PunchPosition(new Vector2(0, -strength), PunchSeconds, PunchVibrato);
        this.PunchScale(new Vector2(0, strength), PunchSeconds, PunchVibrato);
    }

    /// <summary>Answers a tap: a piece that can move gives way, one that cannot rattles.</summary>
    public void ShakeOnTap()
    {
        if (inShakeScale)
            return;
        inShakeScale = true;
        var shake = item.Movable
            ? this.PunchScale(new Vector2(TapPunch), PunchSeconds, PunchVibrato)
            : this.ShakePosition(ShakeStrength, ShakeSeconds, ShakeVibrato);
        shake.OnComplete(() => inShakeScale = false);
    }

    Skeleton TakeSkeleton()
    {
        var skeleton = skeletons.GetKinemo(ItemArt.SymbolSkeleton, Shown.Picture, "normal");
        skeleton.SetParent(this);
        return skeleton;
    }
}
