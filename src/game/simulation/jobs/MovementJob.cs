using System.Runtime.CompilerServices;

namespace Orvane.Gameplay;

/// <summary>
/// Lets each particle step along gravity, or aside when its way is blocked, by changing places with something lighter.
/// Every particle marks its effect where it ends up.
/// </summary>
public sealed class MovementJob(ParticleGrid grid, MaterialTables tables, Gravity gravity)
{
    // Up to this length a step ends in a neighbouring cell, whichever way it is turned.
    private const float LONGEST_SHORT_STEP = 1.49f;

    private const int LAST_EXPECTED_ROTATION = 6;

    private readonly byte[] m_Materials = grid.Materials;
    private readonly float[] m_Temperatures = grid.Temperatures;
    private readonly ParticleState[] m_States = grid.States;
    private readonly byte[] m_EffectMarks = grid.EffectMarks;
    private readonly ParticleSettings[] m_Settings = tables.Particles;
    private readonly (float Sin, float Cos)[] m_Rotations = tables.Rotations;
    private readonly bool[] m_ReportedRotations = new bool[tables.Rotations.Length];

    public void Execute(float time)
    {
        // The last digits of the frame time are as good as a coin for the side that a particle drifts to.
        var coin = (int)(time * 100_000);
        var order = gravity.WalkOrder;
        var materials = m_Materials;

        for (var turn = 0; turn < order.Length; turn++)
        {
            int cell = order[turn];
            if (materials[cell] == MaterialIds.EMPTY)
                continue;

            ref readonly var settings = ref m_Settings[materials[cell]];
            ref var state = ref m_States[cell];
            var move = state.Move + time * settings.Speed;
            if (MathF.Abs(move) <= 1)
                state.Move = move;
            else if (MathF.Abs(move) < LONGEST_SHORT_STEP && IsHemmedIn(materials, cell))
                state.VelocityDegree = ParticleGrid.RestingSideOf(cell);
            else
                cell = Step(cell, ref state, settings, move, driftSide: (coin + turn) & 1);

            m_EffectMarks[cell] = settings.EffectId;
        }
    }

    /// <summary>Whether a particle has only its own kind around it, as most of a pile or a pool has.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsHemmedIn(byte[] materials, int cell) =>
        materials[cell] != MaterialIds.DRAIN && new Neighborhood<byte>(materials, cell).IsUniform;

    /// <returns>The cell in which the particle ends up.</returns>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Step(int cell, ref ParticleState state, in ParticleSettings settings, float move, int driftSide)
    {
        var (x, y) = ParticleGrid.PositionOf(cell);
        var (dx, dy) = (move * gravity.Direction.X, move * gravity.Direction.Y);
        var target = ParticleGrid.IndexOrBorder(x + ExactMath.Round(dx), y + ExactMath.Round(dy));
        if (m_Materials[target] == MaterialIds.DRAIN)
            m_Materials[cell] = MaterialIds.EMPTY;

        var isClearAhead = GivesWay(target, settings);
        var mustDrift = settings.DispersionMove != 0 && state.MoveDistance > settings.DispersionMove;
        if (isClearAhead && !mustDrift)
        {
            state.MoveDistance++;
        }
        else
        {
            var side = mustDrift ? driftSide : state.VelocityDegree;
            if (settings.Degree + side > LAST_EXPECTED_ROTATION)
                ReportRotation(settings.Degree, side, m_Materials[cell]);

            var aside = Aside(x, y, dx, dy, settings.Degree + side);
            if (!GivesWay(aside, settings))
                aside = Aside(x, y, dx, dy, settings.Degree + (side ^= 1));

            if (GivesWay(aside, settings))
            {
                target = aside;
                state.MoveDistance = 0;
            }
            else if (!isClearAhead)
            {
                state.VelocityDegree = ParticleGrid.RestingSideOf(cell);
                return cell;
            }

            state.VelocityDegree = (byte)side;
        }

        // Next to nothing is left over, but that little decides in which frame the next step falls.
        state.Move = move - move * (MathF.Abs(move) / ExactMath.Length(dx, dy));
        Swap(cell, target);
        return target;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private bool GivesWay(int cell, in ParticleSettings to) => m_Settings[m_Materials[cell]].Weight < to.Weight;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Aside(int x, int y, float dx, float dy, int rotation)
    {
        var (sin, cos) = m_Rotations[rotation];
        return ParticleGrid.IndexOrBorder(
            x + ExactMath.Round(cos * dx - sin * dy), y + ExactMath.Round(cos * dy + sin * dx));
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Swap(int a, int b)
    {
        (m_Materials[a], m_Materials[b]) = (m_Materials[b], m_Materials[a]);
        (m_Temperatures[a], m_Temperatures[b]) = (m_Temperatures[b], m_Temperatures[a]);
        (m_States[a], m_States[b]) = (m_States[b], m_States[a]);
    }

    // Once is enough: a line for every particle in every frame would bring the game to a halt.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void ReportRotation(int degree, int side, byte material)
    {
        if (m_ReportedRotations[degree + side])
            return;

        m_ReportedRotations[degree + side] = true;
        Log.Error($"PICO!!! {degree} {side} {material}");
    }
}
