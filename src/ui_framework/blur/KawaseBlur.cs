namespace Orvane.Core.Gui;

/// <summary>Blurs one frame when it is asked to, and keeps the picture for a type of screen.</summary>
public sealed partial class KawaseBlur(KawaseBlur.KawaseBlurSettings settings) : RenderFeature
{
    /// <summary>The one installed last, if any.</summary>
    public static KawaseBlur? Instance { get; private set; }

    public CustomRenderPass Pass { get; } = new(settings);

    /// <summary>Shows the picture that was published last.</summary>
    public Material UIMaterial { get; } = settings.UIMaterial.Copy();

    /// <summary>Installs the soft, cheap blur that the kit's screens are designed for.</summary>
    public static void InstallForScreens() =>
        new KawaseBlur(new KawaseBlurSettings { BlurPasses = 4, Downsample = 6 }).Install();

    /// <summary>Blurs the frame that is drawn next, in a tint, for the pass's current target.</summary>
    public async Task RenderBlur(Color color)
    {
        Pass.SetColor(color);
        IsActive = true;
        await Wait.Until(() => !IsActive);
    }

    protected override void OnInstall()
    {
        Instance = this;
        IsActive = false;
    }

    protected override void Render(RenderTarget frame)
    {
        IsActive = false;
        Pass.Execute(frame);
    }

    protected override void OnRemove()
    {
        Instance = null;
        Pass.Deinit();
    }

    public sealed class KawaseBlurSettings
    {
        public Material BlurMaterial { get; init; } = new("Blur/Pass");

        /// <summary>For the first pass, which shrinks and tints the frame.</summary>
        public Material BlurMaterialColor { get; init; } = new("Blur/Pass");

        public Material UIMaterial { get; init; } = new("Blur/Backdrop");

        public int BlurPasses { get; init; } = 1;

        /// <summary>How many times smaller than the frame the blurred picture is, each way.</summary>
        public int Downsample { get; init; } = 1;

        /// <summary>Whether the result goes back into the frame instead of being kept.</summary>
        public bool CopyToFramebuffer { get; init; }

        /// <summary>The global texture under which a picture is published.</summary>
        public string TargetName { get; init; } = "_blurTexture";
    }
}
