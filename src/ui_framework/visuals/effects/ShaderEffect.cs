using Orvane.Framework.Core.Utilities;
using Orvane.Framework.Visuals.DynamicMaterial;

namespace Orvane.Framework.Visuals;

/// <summary>Draws its object through a material of its own, and moves that on in every frame.</summary>
public abstract class ShaderEffect(string shaderName) : UpdateInEditorCore
{
    private protected const string SECOND_TEXTURE = "_MainTex2";

    private RendererWrapper? m_RendererWrapper;

    private protected Material Material { get; } = new(shaderName);

    /// <summary>Takes up changes to the settings that are not written in every frame.</summary>
    public abstract void Refresh();

    protected override void OnEnable()
    {
        base.OnEnable();
        m_RendererWrapper ??= new RendererWrapper(SceneObject);
        m_RendererWrapper.SetMaterial(Material);
        Refresh();
        Advance(deltaTime: 0);
    }

    protected override void OnUpdate() => Advance(GetDeltaTime());

    protected override void OnDisable()
    {
        m_RendererWrapper?.SetMaterial(SharedMaterial.Instance.ALPHA);
        base.OnDisable();
    }

    private protected abstract void Advance(float deltaTime);
}
