namespace TessellaQuest.Runtime;

/// <summary>Where an object was during the last second, noted only when it is drawn.</summary>
sealed class Wake(SceneObject owner)
{
    const int Frames = Stage.FramesPerSecond;

    readonly Vector2[] places = new Vector2[Frames];
    long? newest;

    public void Forget() => newest = null;

    /// <summary>Notes the present place; frames that were not drawn lie on the straight way to it.</summary>
    public void Record()
    {
        var (now, here) = (owner.Stage.Frame, owner.Position);
        if (newest is { } last && now - last < Frames)
        {
            for (var frame = last + 1; frame <= now; frame++)
                At(frame) = Vector2.Lerp(At(last), here, (float)(frame - last) / (now - last));
        }
        else
        {
            Array.Fill(places, here);
        }

        newest = now;
    }

    /// <summary>An earlier place, as seen from the object now.</summary>
    public Vector2 Ago(float seconds)
    {
        var back = Math.Clamp(seconds * Stage.FramesPerSecond, 0, Frames - 2);
        var frame = owner.Stage.Frame - (int)back;
        return owner.ToLocal(Vector2.Lerp(At(frame), At(frame - 1), back % 1));
    }

    ref Vector2 At(long frame) => ref places[(frame + Frames) % Frames];
}
