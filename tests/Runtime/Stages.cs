namespace TessellaQuest.Tests.Runtime;

/// <summary>Bare stages, and ways to drive them.</summary>
static class Stages
{
    public static StageHost Host { get; } = new(ResourceFolder.BesideProgram(), Seed: 1);

    public static Stage Create() => new(Host);

    /// <summary>A stage that plays on from errors, as the program does, and reports them.</summary>
    public static Stage Surviving(List<string> faults) =>
        new(Host with { SurvivesErrors = true, Log = new(faults.Add) { Enabled = false } });

    extension(Stage stage)
    {
        public void Step(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                stage.Step();
        }

        /// <summary>Reports the pointer at a place on a canvas.</summary>
        public void Point(PointerPhase phase, float x, float y) =>
            stage.Input.Send(phase, stage.Camera.WorldToScreen(new Vector2(x, y) / Sprite.PointsPerUnit));

        public DrawList Draw()
        {
            var list = new DrawList();
            stage.Draw(list, new Rect(Vector2.Zero, stage.Camera.Size * Sprite.PointsPerUnit));
            return list;
        }
    }
}
