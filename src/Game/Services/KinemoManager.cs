namespace TessellaQuest.Game.Services;

/// <summary>A pool of skeletons by template and skin.</summary>
sealed class KinemoManager(SceneObject parent, ResMgr resources)
{
    readonly Stage stage = parent.Stage;
    readonly Pool<(string Path, string Skin)> pool = new(parent);
    readonly Dictionary<Skeleton, string> pathsInUse = [];

    /// <summary>A skeleton as good as new, at the origin of the current scene, looping the animation.</summary>
    public Skeleton GetKinemo(string path, string skin, string animation)
    {
        var skeleton = (Skeleton?)pool.Take((path, skin), stage.Scene) ?? Create(path, skin);
        (skeleton.LocalPosition, skeleton.Scale, skeleton.Rotation) = (Vector2.Zero, Vector2.One, 0);
        (skeleton.Alpha, skeleton.Layer, skeleton.Order, skeleton.Animator) = (1, null, 0, null);
        skeleton.SetAnimation(animation, loop: true);
        pathsInUse.Add(skeleton, path);
        return skeleton;
    }

    /// <summary>Takes a skeleton back; one that is destroyed or parked already is ignored.</summary>
    public void Recircle(Skeleton skeleton)
    {
        if (!pathsInUse.Remove(skeleton, out var path))
            return;
        skeleton.KillTweens();
        skeleton.Animator?.Stop();
        skeleton.ClearTracks();
        pool.Park((path, skeleton.Skin), skeleton);
    }

    public void RecircleAllUsingKinemoObject()
    {
        foreach (var skeleton in pathsInUse.Keys.ToList())
            Recircle(skeleton);
    }

    Skeleton Create(string path, string skin)
    {
        var skeleton = (Skeleton)resources.Instantiate(path, stage.Scene);
        skeleton.Skin = skin;
        skeleton.Destroyed += () => pathsInUse.Remove(skeleton);
        return skeleton;
    }
}
