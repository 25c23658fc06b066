namespace TessellaQuest.Runtime;

/// <summary>A scene object that draws something.</summary>
public abstract class Graphic(SceneObject parent) : SceneObject(parent)
{
    /// <summary>Adds the object's triangles, given its local-to-pixel transform and the fade it inherits.</summary>
    protected internal abstract void Draw(DrawList list, in Matrix3x2 transform, float alpha);
}
