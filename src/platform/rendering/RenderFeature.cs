using SkiaSharp;

namespace Orvane.Platform;

/// <summary>Works on each finished frame while it is active. Once installed, it lasts for the run.</summary>
public abstract class RenderFeature
{
    private static readonly List<RenderFeature> s_Installed = [];

    static RenderFeature() => RunState.OnReset(() =>
    {
        s_Installed.ForEach(static feature => feature.OnRemove());
        s_Installed.Clear();
    });

    public bool IsActive { get; set; } = true;

    internal static bool AnyIsActive => s_Installed.Exists(static feature => feature.IsActive);

    public void Install()
    {
        if (!s_Installed.Contains(this))
            s_Installed.Add(this);
        OnInstall();
    }

    internal static void RenderAll(SKSurface surface)
    {
        using var frame = new RenderTarget(surface, ownsSurface: false, Display.Width, Display.Height);
        foreach (var feature in s_Installed.FindAll(static feature => feature.IsActive))
        {
            try
            {
                feature.Render(frame);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Called again whenever it is installed again, as it is to take up new settings.</summary>
    protected abstract void OnInstall();

    /// <param name="frame">Valid for this call only.</param>
    protected abstract void Render(RenderTarget frame);

    protected abstract void OnRemove();
}
