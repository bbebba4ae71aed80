/*
 * Picks a material in Redraw and keeps it for GetMaterial, which returns the last choice and so
 * has to be called after it. A grading without colour changes, shine or advanced mode gets a
 * shared preset. Others get the material of an operation that is made once for each shader and
 * kept in m_Operations, so going back to an earlier mode makes no new material.
 */
using static Orvane.Framework.Visuals.DynamicMaterial.BlendModeFast;

namespace Orvane.Framework.Visuals.DynamicMaterial;

/// <summary>Finds the cheapest material for a grading: a shared preset if one will do, else its own.</summary>
internal sealed class DynamicShaderCore
{
    private readonly Dictionary<Shader, ColorOperationCore> m_Operations = [];
    private Grading? m_Shown;
    private Material m_CurrentMaterial = SharedMaterial.Instance.ALPHA;

    private static SharedMaterial Shared => SharedMaterial.Instance;

    public Material GetMaterial() => m_CurrentMaterial;

    public void Redraw(in Grading grading)
    {
        // m_Shown starts as null, which equals no grading, so the first call gets through.
        if (grading == m_Shown)
            return;

        m_Shown = grading;
        if (grading is { AdvancedMode: null, Shiny: false } && grading.Changes == default)
        {
            // No colour is written to the shared preset; DynamicMaterial sets it on the renderer
            // instead.
            m_CurrentMaterial = PresetFor(grading);
            return;
        }

        var operation = OperationFor(grading);
        operation.Apply(grading);
        m_CurrentMaterial = operation.Material;
    }

    /// <summary>
    /// The mask is tested before the tint, so a tinted mask gets the mask preset.
    /// </summary>
    private static Material PresetFor(in Grading grading) => grading switch
    {
        { Mask: true } => Shared.GetMaskTint(grading.FastMode),
        { IsTinted: true } => Shared.GetTint(grading.FastMode),
        _ => Shared.GetFast(grading.FastMode),
    };

    private static Shader ShaderFor(BlendMode mode, bool maskOrShine) => (mode, maskOrShine) switch
    {
        (BlendMode.Multiply, false) => Shared.SHADER_MUTIPLY_COLOR_OPERATION,
        (BlendMode.Multiply, true) => Shared.SHADER_MUTIPLY_COLOR_OPERATION_MASK_SHINY,
        (BlendMode.Overlay, false) => Shared.SHADER_OVERLAY_COLOR_OPERATION,
        (BlendMode.Overlay, true) => Shared.SHADER_OVERLAY_COLOR_OPERATION_MASK_SHINY,
        (_, false) => Shared.SHADER_NO_ALPHA_ADD_COLOR_OPERATION,
        (_, true) => Shared.SHADER_NO_ALPHA_ADD_COLOR_OPERATION_MASK_SHINY,
    };

    private ColorOperationCore OperationFor(in Grading grading)
    {
        var maskOrShine = grading.Mask || grading.Shiny;
        var shader = grading.AdvancedMode == null
            ? ShaderFor(grading.FastMode, maskOrShine)
            : Shared.PHOTOSHOP_BLENDMODE;
        // Multiply and Overlay have separate shaders with and without mask or shine, so a kept
        // operation already has the right mergesKeywords.
        if (m_Operations.TryGetValue(shader, out var known))
            return known;

        return m_Operations[shader] = grading switch
        {
            { AdvancedMode: not null } => new PhotoshopBlendMode(shader),
            { FastMode: BlendMode.Multiply or BlendMode.Overlay } => new ColorOperationCore(shader, maskOrShine),
            _ => new NoAlphaAddColorOperation(shader),
        };
    }
}
