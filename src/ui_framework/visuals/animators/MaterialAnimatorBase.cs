using Orvane.Framework.Animation.TimeControler;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>An animator that works through the <see cref="DynamicMaterial"/> of its object.</summary>
public abstract class MaterialAnimatorBase : TimeAnimatorEngine
{
    protected DynamicMaterial Target => field ??= GetComponent<DynamicMaterial>()
        ?? throw new InvalidOperationException($"\"{SceneObject.Name}\" has no dynamic material to animate.");
}
