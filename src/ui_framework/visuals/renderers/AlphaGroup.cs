using Orvane.Framework.Core.Utilities;

namespace Orvane.Framework.Visuals;

/// <summary>Gives one alpha to every renderer that is on or below its object when it wakes.</summary>
public sealed class AlphaGroup : UpdateInEditorCore
{
    private RendererWrapperGroup m_Renderers = null!;
    private float? m_ShownAlpha;

    public float Alpha { get; set; } = 1;

    public void SetAlpha(float alpha) => Alpha = alpha;

    protected override void Wake() => m_Renderers = new RendererWrapperGroup(SceneObject);

    protected override void OnUpdate()
    {
        if (Alpha == m_ShownAlpha)
            return;

        m_ShownAlpha = Alpha;
        m_Renderers.SetAlpha(Alpha);
    }
}
