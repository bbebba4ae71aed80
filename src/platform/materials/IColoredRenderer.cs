namespace Orvane.Platform;

/// <summary>What the graphics of the interface and the sprite renderers of the scene have in common.</summary>
public interface IColoredRenderer
{
    SceneObject SceneObject { get; }

    bool IsDestroyed { get; }

    bool Enabled { get; set; }

    Color Color { get; set; }

    Material? Material { get; set; }
}
