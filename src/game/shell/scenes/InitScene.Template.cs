/*
 * Builds the start-up scene's template, with the camera, the screen holder, the scene component
 * and TrovelGame as separate roots.
 */
using Orvane.Platform.Kit;

namespace Orvane.Game;

public sealed partial class InitScene
{
    [Template("Scenes/" + NAME)]
    private static SceneObject Build()
    {
        var scene = new InitScene();
        var camera = new Camera { Background = Theme.Background };
        return Of(NAME, camera, scene.m_InitScreenHolder, scene, new TrovelGame());
    }
}
