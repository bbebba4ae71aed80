namespace Orvane.Gameplay;

/// <summary>
/// A grid under the laws of its materials. It needs no scene and no clock, so tools and benchmarks can run it as it is;
/// in the game it lies at the heart of the <see cref="SimulationEngine"/>.
/// </summary>
public sealed class ParticleWorld
{
    private readonly MovementJob m_Movement;
    private readonly SeedJob m_Plants;
    private readonly TemperatureJob m_Heat;
    private readonly LifeAndEmittingJob m_Life;

    public ParticleWorld(MaterialTables tables)
    {
        Tables = tables;
        m_Movement = new MovementJob(Grid, tables, Gravity);
        m_Plants = new SeedJob(Grid, tables, Gravity);
        m_Heat = new TemperatureJob(Grid, tables);
        m_Life = new LifeAndEmittingJob(Grid, tables);
    }

    public MaterialTables Tables { get; }

    public ParticleGrid Grid { get; } = new();

    public Gravity Gravity { get; } = new();

    /// <param name="time">The length of the frame, in seconds.</param>
    /// <param name="realTime">Seconds since the start, by which plants grow.</param>
    public void Step(float time, float realTime)
    {
        m_Movement.Execute(time);
        m_Plants.Execute(realTime);
        m_Heat.Execute(time);
        m_Life.Execute(time);
    }
}
