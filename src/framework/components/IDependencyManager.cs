namespace Orvane.Framework.Services;

/// <summary>The life of a set of components, in the order of these operations.</summary>
public interface IDependencyManager<in TDependencyBase>
{
    void Register(TDependencyBase[] dependencies);

    void Initialize();

    void Start();

    void OnUpdate();

    void Deinitialize();
}
