namespace Orvane.Gameplay;

/// <summary>Where the engine's pictures and effects go.</summary>
public interface ISimulationRenderer
{
    /// <summary>Shows the texels that the engine has just written.</summary>
    void Render();

    /// <summary>The texture's own memory: an RGB565 texel for each cell, the bottom row first.</summary>
    Span<ushort> GetTextureData();

    /// <summary>Starts the effect of every entry that has one.</summary>
    void RenderEffects(ReadOnlySpan<EffectCandidate> effects);

    /// <summary>Ends at once every effect that it has started, because the grid that they belong to is gone.</summary>
    void ClearRenderedEffects();
}
