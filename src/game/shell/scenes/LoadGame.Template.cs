/*
 * Builds the boot scene's template, whose only root is LoadGame.
 */
namespace Orvane.Game;

public sealed partial class LoadGame
{
    [Template("Scenes/" + BOOT_SCENE)]
    private static SceneObject Build() => Scene.Of(BOOT_SCENE, new LoadGame());
}
