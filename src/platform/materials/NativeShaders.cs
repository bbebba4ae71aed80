using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvane.Platform;

/// <summary>
/// Makes shaders through Skia's C functions. A shader cannot be changed once it is made, so one that animates is made
/// anew for every draw, and SkiaSharp's wrappers would leave half a dozen objects to the collector each time.
/// </summary>
internal static unsafe partial class NativeShaders
{
    private const string LIBRARY = "libSkiaSharp";

    public static nint FromImage(ShaderPicture picture)
    {
        var (sampling, placement) = (picture.Sampling, picture.ToUv);
        var tiling = picture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        return MakeImageShader(picture.Image.Handle, tiling, tiling, &sampling, &placement);
    }

    public static nint FromColor(Color color) => MakeColorShader((uint)color.ToSkia());

    /// <summary>Gives the paint the effect as its shader, and lets go of the children.</summary>
    public static void Assign(
        SKPaint paint, SKRuntimeEffect effect, ReadOnlySpan<float> uniforms, ReadOnlySpan<nint> children,
        SKMatrix placement)
    {
        var data = CopyData(uniforms, uniforms.Length * sizeof(float));
        var shader = MakeEffectShader(effect.Handle, data, children, children.Length, &placement);
        SetPaintShader(paint.Handle, shader);

        ReleaseShader(shader);
        ReleaseData(data);
        foreach (var child in children)
            ReleaseShader(child);
    }

    [LibraryImport(LIBRARY, EntryPoint = "sk_image_make_shader")]
    private static partial nint MakeImageShader(
        nint image, SKShaderTileMode across, SKShaderTileMode down, SKSamplingOptions* sampling, SKMatrix* matrix);

    [LibraryImport(LIBRARY, EntryPoint = "sk_shader_new_color")]
    private static partial nint MakeColorShader(uint color);

    [LibraryImport(LIBRARY, EntryPoint = "sk_runtimeeffect_make_shader")]
    private static partial nint MakeEffectShader(
        nint effect, nint uniforms, ReadOnlySpan<nint> children, nint childCount, SKMatrix* matrix);

    [LibraryImport(LIBRARY, EntryPoint = "sk_paint_set_shader")]
    private static partial void SetPaintShader(nint paint, nint shader);

    [LibraryImport(LIBRARY, EntryPoint = "sk_shader_unref")]
    private static partial void ReleaseShader(nint shader);

    [LibraryImport(LIBRARY, EntryPoint = "sk_data_new_with_copy")]
    private static partial nint CopyData(ReadOnlySpan<float> source, nint length);

    [LibraryImport(LIBRARY, EntryPoint = "sk_data_unref")]
    private static partial void ReleaseData(nint data);
}
