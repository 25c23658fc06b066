using TessellaQuest.Game.Services;

namespace TessellaQuest.Game.Screens.Framework;

/// <summary>Builds a managed panel under the canvas that the panel manager gives it.</summary>
delegate SceneObject PanelBuilder(SceneObject parent, GameServices services, UIManager panels);
