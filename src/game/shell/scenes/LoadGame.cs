namespace Orvane.Game;

/// <summary>All there is in the first scene that a host loads.</summary>
public sealed partial class LoadGame : Component
{
    public const string BOOT_SCENE = "BootScene";

    protected override void Wake() => Scenes.Load(InitScene.NAME, SceneLoadMode.Single);
}
