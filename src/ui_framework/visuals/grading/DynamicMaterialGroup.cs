namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>Gives one colour and one grading to the renderers on and below its object when it first runs.</summary>
public sealed class DynamicMaterialGroup : DynamicMaterial
{
    public List<SceneObject?> IgnoreGameObjects { get; } = [];

    // Ahead of the other clients, so that a child with a grading of its own has the last word.
    protected override UpdateExecutionOrder OnUpdateExecutionOrder => UpdateExecutionOrder.OnBeforeUpdate;

    protected override IRendererWrapper CreateRendererWrapper() =>
        new RendererWrapperGroup(SceneObject, IgnoreGameObjects);
}
