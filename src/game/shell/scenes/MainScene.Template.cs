/*
 * Builds the main scene's template from the camera and screen holder that the MainScene instance
 * already owns.
 */
namespace Orvane.Game;

public sealed partial class MainScene
{
    [Template("Scenes/" + NAME)]
    private static SceneObject Build()
    {
        var scene = new MainScene();
        return Of(NAME, scene.m_Camera, scene.m_GameScreenHolder, scene);
    }
}
