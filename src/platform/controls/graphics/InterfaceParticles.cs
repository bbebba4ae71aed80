namespace Orvane.Platform.Controls;

/// <summary>Draws the particle system on its object as a part of the interface, not of the scene.</summary>
public sealed class InterfaceParticles : Graphic
{
    private ParticleSystem? m_Particles;

    public InterfaceParticles() => BlocksPointer = false;

    protected override void OnEnable()
    {
        m_Particles = GetComponent<ParticleSystem>();
        m_Particles?.IsDrawnElsewhere = true;
    }

    protected override void OnDisable() => m_Particles?.IsDrawnElsewhere = false;

    protected internal override void Draw(in GraphicContext context)
    {
        if (m_Particles != null && Matrix3x2.Invert(DrawingToScene, out var sceneToDrawing))
            m_Particles.DrawOn(context.Surface, sceneToDrawing, context.Alpha * Color.A);
    }
}
