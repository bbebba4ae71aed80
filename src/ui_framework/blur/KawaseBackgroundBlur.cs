/*
 * Shows a kept blur through an Image that lies behind the screen's content. Init makes and dresses
 * that image, RenderBackground has a picture blurred if the screen's type has none and publishes
 * it for the image's material, and CleanUp releases it.
 */
using Orvane.Framework.Core.Extensions;
using Orvane.Framework.Screens;
using Orvane.Platform.Controls;

namespace Orvane.Core.Gui;

/// <summary>
/// Puts behind its screen a blurred picture of the game as it was when the screen opened, or a plain dim when no blur
/// is installed.
/// </summary>
public sealed class KawaseBackgroundBlur : Component, IScreenBackground
{
    private static readonly Color s_Dim = Color.Black.WithAlpha(0.7f);

    private Image? m_ImageBg;

    /// <summary>Multiplies the picture.</summary>
    public Color Color { get; set; } = Color.White;

    public void Init()
    {
        // The image is made once, but its material and colour are set on each call, so a blur
        // installed later is picked up by the next Init.
        if (m_ImageBg == null)
            m_ImageBg = CreateTemplate();

        m_ImageBg.Material = KawaseBlur.Instance?.UIMaterial;
        m_ImageBg.Color = m_ImageBg.Material != null ? Color : s_Dim;
        m_ImageBg.Enabled = true;
    }

    public async Task RenderBackground(Type descriptor)
    {
        if (KawaseBlur.Instance is not { } blur)
            return;

        // SetTarget must come before RenderBlur, as it names the type under which the pass keeps
        // the new picture.
        if (!blur.Pass.SetTarget(descriptor))
            await blur.RenderBlur(Color.White);
        blur.Pass.SetGlobalTexture(descriptor);
    }

    public void RenderBackgroundInstant(Type descriptor) => KawaseBlur.Instance?.Pass.SetGlobalTexture(descriptor);

    public void CleanUp(Type descriptor) => KawaseBlur.Instance?.Pass.ReleaseTarget(descriptor);

    private Image CreateTemplate()
    {
        var background = new SceneObject("~DynamicBackground", new RectTransform());
        background.AddComponent(new LayoutElement { Ignored = true });
        background.RectTransform.SetAndStretchToParentSize(Transform);
        background.Transform.SetAsFirstSibling();
        return background.AddComponent<Image>();
    }
}
