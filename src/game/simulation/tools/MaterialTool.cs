/*
 * Paints a material into the simulation along a touch, accompanied by a particle effect and a
 * sound. TouchInput only records a stroke, and Update paints it for as long as it is set. The
 * effect and the sound are held across frames until EndEffect, which runs when the touch ends, the
 * points run out or the tool is put down.
 */
using Haldmere.Settings;
using Music;
using Orvane.Game;

namespace Orvane.Gameplay.Tools;

/// <summary>Paints between the finger's last two positions in every frame, also while the finger rests.</summary>
public sealed class MaterialTool(ISceneContext context) : Tool(context)
{
    private readonly ISimulationEngine m_SimulationEngine = context.ComponentLocator.Require<ISimulationEngine>();
    private readonly ParticleEffects m_ParticleEffects = context.ComponentLocator.Require<ParticleEffects>();
    private readonly AudioManager m_AudioManager = context.TrovelGameContext.ComponentLocator.Require<AudioManager>();

    private MaterialSettings? m_Settings;
    private Stroke? m_Stroke;
    private Vector2 m_Position;
    private int? m_TouchEffectID;
    private AudioAction? m_TouchSoundAction;

    public override void SetTool(IToolSettings toolSettings) => m_Settings = toolSettings as MaterialSettings;

    public override void TouchInput(Vector2 screenPos, Camera eventCamera, bool dragging, bool drawing)
    {
        var continues = dragging && drawing;
        // A press starts at its own point, not where the last touch ended: after a touch that
        // ended at (10, 10), a press at (200, 50) gives a stroke from (200, 50) to itself.
        m_Stroke = drawing ? new Stroke(continues ? m_Position : screenPos, screenPos, eventCamera) : null;
        m_Position = screenPos;

        if (!continues)
            User.ChangeSave();
    }

    public override void Update()
    {
        // Canvas is set by now, because ToolManager holds Update back until SetupCanvas has run.
        if (m_Stroke is { } stroke && m_Settings is { } material && HasPoints(material))
            Paint(stroke, material, Canvas!);
        else
            EndEffect();
    }

    public override void PutDown()
    {
        m_Stroke = null;
        EndEffect();
    }

    private void Paint(Stroke stroke, MaterialSettings material, CanvasSetup canvas)
    {
        if (!canvas.GetPositionInGrid(stroke.From, stroke.Camera, out var start)
            || !canvas.GetPositionInGrid(stroke.To, stroke.Camera, out var end))
        {
            return;
        }

        // Comes before the brush check, so the effect follows the finger even in frames that paint
        // and spend nothing.
        UpdateEffect(material, canvas.GetPosition(stroke.To, stroke.Camera));
        if (!m_SimulationEngine.IsBrushReady)
            return;

        m_TouchSoundAction?.KeepAlive();
        SpendPoint(material);
        // A moving stroke leaves out its start, where the stroke before it ended. If start equals
        // end there is no other position to paint, so it is kept.
        m_SimulationEngine.Brush(start, end, material, excludeStart: start != end);
    }

    private void UpdateEffect(MaterialSettings material, Vector3 position)
    {
        // CreateEffect also starts the sound, so holding the ID keeps both from starting again in
        // each frame.
        m_TouchEffectID ??= CreateEffect(material, position);
        m_ParticleEffects.SetPosition(m_TouchEffectID.Value, position);
    }

    private int CreateEffect(MaterialSettings material, Vector3 position)
    {
        m_TouchSoundAction = m_AudioManager.PlayAction(material.TouchSoundId);

        var effect = material.HasTouchEffectOverride
            ? material.TouchEffectOverride
            : SettingsManager.GeneralSettings.TouchEffect;
        Color? color = material.HasEffectColorOverride ? material.EffectColorOverride : null;
        return m_ParticleEffects.GetEffect(effect.RequireSettings().EffectId, position, color);
    }

    private void EndEffect()
    {
        if (m_TouchEffectID is { } held)
            m_ParticleEffects.ReturnEffect(held);

        m_TouchSoundAction?.Stop();
        // Clearing the ID keeps idle frames, which call this again and again, from returning the
        // same effect twice.
        m_TouchEffectID = null;
        m_TouchSoundAction = null;
    }

    /// <summary>Between two screen points.</summary>
    private readonly record struct Stroke(Vector2 From, Vector2 To, Camera Camera);
}
