namespace TessellaQuest.Runtime;

/// <summary>Builds a new copy of something as a child of <paramref name="parent"/>.</summary>
public delegate SceneObject Template(SceneObject parent);
