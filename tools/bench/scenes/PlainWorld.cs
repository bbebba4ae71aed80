/*
 * Advances a grid of particles frame by frame, on arrays filled from a start world. Step runs
 * movement, growth, heat exchange, then ageing and emission, each working on the Cells the one
 * before left. The sweeps write in place, so a cell sees neighbours already changed in the same
 * sweep; visiting order, order of float operations and number of random draws are all part of the
 * result. Movement and growth take the gravity walk order, forwards and backwards, the other two
 * the cell index. Neighbour offsets are added without a range check, so rim cells must hold
 * materials these sweeps skip.
 */
using Orvane.Gameplay;

namespace Orvane.Bench;

/// <summary>
/// The four jobs of a frame without a single short cut: what the game's own must equal bit for bit, and the measure
/// of how much their short cuts gain.
/// </summary>
public sealed class PlainWorld(ParticleWorld start)
{
    private const int W = ParticleGrid.WIDTH;

    private static readonly int[] s_Neighbors = [-W - 1, -W, -W + 1, -1, 1, W - 1, W, W + 1];
    /// <summary>
    /// Column by column from the left, unlike s_Neighbors, which goes row by row; the order decides
    /// which water is drunk first.
    /// </summary>
    private static readonly int[] s_FeedingOrder = [-W - 1, -1, W - 1, -W, W, -W + 1, 1, W + 1];

    private readonly ParticleSettings[] m_Settings = start.Tables.Particles;
    private readonly ThermalSettings[] m_Thermal = start.Tables.Thermal;
    private readonly (float Sin, float Cos)[] m_Rotations = start.Tables.Rotations;
    private readonly Vector2 m_Down = start.Gravity.Direction;
    private readonly Vector2Int[] m_Order =
        [.. start.Gravity.WalkOrder.ToArray().Select(cell => ParticleGrid.PositionOf(cell))];

    public Particle[] Cells { get; } =
        [.. Enumerable.Range(0, ParticleGrid.CELL_COUNT).Select(cell => start.Grid[cell])];

    public float[] EmitTimers { get; } = [.. start.Grid.EmitTimers];

    public byte[] EffectMarks { get; } = [.. start.Grid.EffectMarks];

    public void Step(float time, float realTime)
    {
        Move(time);
        Grow(realTime);
        ExchangeHeat(time);
        AgeAndEmit(time);
    }

    private void Move(float time)
    {
        for (var k = 0; k < m_Order.Length; k++)
        {
            var at = m_Order[k];
            var p = Cells[Index(at)];
            if (p.MaterialId == MaterialIds.EMPTY)
                continue;

            var s = m_Settings[p.MaterialId];
            // Way too short for a step is saved up: at 0.6 a frame, a particle rests at 0.6 and
            // steps at 1.2.
            var move = p.Move + time * s.Speed;
            var end = at;
            if (MathF.Abs(move) <= 1)
                p.Move = move;
            else
                end = TakeStep(ref p, s, at, move, Math.Abs((int)(time * 100_000) + k) % 2);

            // When end is at, the swap merely writes the changed p back.
            Cells[Index(at)] = Cells[Index(end)];
            Cells[Index(end)] = p;
            EffectMarks[Index(end)] = s.EffectId;
        }
    }

    private Vector2Int TakeStep(ref Particle p, ParticleSettings s, Vector2Int at, float move, int driftSide)
    {
        var v = move * m_Down;
        var ahead = at + Round(v.X, v.Y);
        // The drained particle still finishes its step by its old settings in s, and leaves that
        // material's effect mark.
        if (MaterialAt(ahead) == MaterialIds.DRAIN)
            p.MaterialId = MaterialIds.EMPTY;

        // Once past its straight run, a particle tries both turned directions before going ahead;
        // a turn resets the count, going ahead does not.
        var exhausted = s.DispersionMove != 0 && p.MoveDistance > s.DispersionMove;
        var side = exhausted ? driftSide : p.VelocityDegree;
        Vector2Int end;
        if (!exhausted && IsLighter(end = ahead))
        {
            p.MoveDistance++;
        }
        else if (IsLighter(end = Turned(side)) || IsLighter(end = Turned(side = 1 - side)))
        {
            (p.MoveDistance, p.VelocityDegree) = (0, (byte)side);
        }
        else if (IsLighter(end = ahead))
        {
            p.VelocityDegree = (byte)side;
        }
        else
        {
            // A blocked particle keeps its stored Move, so waiting does not pile up distance. The
            // side becomes 1 only where both coordinates are odd.
            p.VelocityDegree = (byte)((at.X & at.Y) % 2);
            return at;
        }

        // A down vector of length 1 leaves 0 here. A zero vector never gets this far, as each spot
        // is then the cell itself, which is not lighter than itself.
        p.Move = move - move * (MathF.Abs(move) / MathF.Sqrt(v.X * v.X + v.Y * v.Y));
        return end;

        bool IsLighter(Vector2Int spot) => m_Settings[MaterialAt(spot)].Weight < s.Weight;

        Vector2Int Turned(int toSide)
        {
            // Side is 0 or 1 and picks one of two adjacent rotations, starting at the material's
            // Degree.
            var (sin, cos) = m_Rotations[s.Degree + toSide];
            return at + Round(cos * v.X - sin * v.Y, cos * v.Y + sin * v.X);
        }
    }

    private void Grow(float time)
    {
        var second = (int)time;
        // Reseeded at each call, so frames within one second start from the same sequence. Second
        // 3 gives 30000; multiples of 500 give 1, because a xorshift state of zero stays zero.
        var random = XorShift.Seeded(second % 500 == 0 ? 1 : (uint)(second % 500 * 10_000));
        for (var k = m_Order.Length - 1; k >= 0; k--)
        {
            var at = m_Order[k];
            var p = Cells[Index(at)];
            if (p.MaterialId is not (MaterialIds.SEED or MaterialIds.LEAF) || p.Life <= 0)
                continue;
            // Long-lived shoots are skipped more often: at Life 50 a roll of 9 gives 450 and
            // skips, 8 gives 400 and passes.
            if (random.NextBelow(10) * (int)p.Life >= 420)
                continue;

            var jitter = Math.Abs(second * at.X % 4 + (int)(random.Next() >> 30) + second * at.Y % 7);
            // The phase runs through 0 to 99 twice a second, shifted by k: k = 3 at time 1.375
            // gives 305, so 5, and passes. Feed comes last because it uses up water.
            if (jitter % 5 + (int)(k * 10 + time * 200) % 100 <= 20 && Feed(p, Index(at)))
                Sprout(p, at, ref random);
        }
    }

    private bool Feed(Particle shoot, int cell)
    {
        foreach (var offset in s_FeedingOrder)
        {
            var food = Cells[cell + offset].MaterialId;
            if (food == MaterialIds.WATER)
                Cells[cell + offset] = Fresh(MaterialIds.EMPTY, cell + offset);
            // Water is consumed, while soil and wood stay and can feed again.
            if (food is MaterialIds.WATER or MaterialIds.SOIL
                || (food == MaterialIds.WOOD && shoot.MaterialId == MaterialIds.LEAF))
            {
                return true;
            }
        }

        return false;
    }

    private void Sprout(Particle p, Vector2Int at, ref XorShift random)
    {
        var sideways = random.NextBelow(3) - 1;
        // A sideways shoot mostly climbs too: a roll of 0 gives -1, 1 gives 0, and higher rolls
        // give 1.
        var spot = Local(sideways, sideways == 0 ? 1 : Math.Sign(random.NextBelow(11) - 1));
        if (!IsReplaceable(spot))
            return;

        var roll = random.NextBelow(11);
        var bud = Local(roll == 0 ? -1 : 1, 0);
        if (roll is 0 or 10 && p is { MaterialId: MaterialIds.LEAF, Life: > 10 and <= 80 } && IsReplaceable(bud))
        {
            // The value is unused, but the draw moves the sequence on for all later ones.
            random.Next();
            Cells[Index(bud)] = p;
        }

        // The power favours short lives: 0.25 becomes 12.5.
        if (p.MaterialId == MaterialIds.SEED)
            p = Fresh(MaterialIds.LEAF, Index(at)) with { Life = (float)Math.Pow(random.NextFloat(), 1.5) * 100 };
        else
            p.Life -= 5;
        if (p.Life <= 0)
            p = Fresh(random.NextBelow(3) == 0 ? MaterialIds.SEED : MaterialIds.BLOSSOM, Index(at));

        Cells[Index(at)] = Fresh(MaterialIds.WOOD, Index(at));
        // Written after the bud, so the shoot wins if both chose the same spot.
        Cells[Index(spot)] = p;

        // Turns local axes to gravity, with positive y against it: for down (0, -1), local (1, 1)
        // lands at (-1, +1).
        Vector2Int Local(int x, int y) => at + Round(m_Down.Y * x - m_Down.X * y, -(m_Down.Y * y) - m_Down.X * x);
    }

    /// <summary>
    /// Spots off the grid read as BORDER and are refused, which keeps Sprout's unchecked writes in
    /// range.
    /// </summary>
    private bool IsReplaceable(Vector2Int spot) => MaterialAt(spot) is not MaterialIds.BORDER and var material
        && (material is MaterialIds.EMPTY or MaterialIds.WOOD or MaterialIds.LEAF or MaterialIds.BLOSSOM
            || !m_Settings[material].Solid);

    private void ExchangeHeat(float time)
    {
        for (var i = 0; i < Cells.Length; i++)
        {
            ref var p = ref Cells[i];
            if (p.MaterialId is MaterialIds.EMPTY or MaterialIds.WALL or MaterialIds.BORDER)
                continue;

            var own = m_Thermal[p.MaterialId];
            var (t, low, high, sum) = (p.Temperature, p.Temperature, p.Temperature, 0f);
            foreach (var offset in s_Neighbors)
            {
                ref var q = ref Cells[i + offset];
                var (tq, other) = (q.Temperature, m_Thermal[q.MaterialId]);
                var v = tq - 1.5f * time * (own.Capacity * own.Conductivity * (tq - t) / other.Capacity);
                // Keeps a long frame from overshooting: from 20 beside 100, with a material factor
                // of 1, time 0.02 gives 22.4, while time 1 would give 140 and stops at 100.
                q.Temperature = Clamp(v, MathF.Min(t, tq), MathF.Max(t, tq));
                (low, high) = (MathF.Min(low, q.Temperature), MathF.Max(high, q.Temperature));
                // Uses tq from before the neighbour's own change, while low and high take the
                // temperature after it.
                sum += (tq - t) * other.Conductivity * other.Capacity;
            }

            p.Temperature = Clamp(t + 1.5f * time * (sum / 8 / own.Capacity), low, high);
            Transform(ref p, own.Changes, i);
        }
    }

    private static void Transform(ref Particle p, ReadOnlySpan<TemperatureChange> changes, int cell)
    {
        TemperatureChange? chosen = null;
        foreach (var candidate in changes)
        {
            // The last match in the list wins, so the order of the changes matters.
            if (candidate.MaxTemperature < p.Temperature)
                chosen = candidate;
        }

        if (chosen is not { } change)
            return;
        if (change.ResetTemperature)
            p.Temperature = change.MaterialTemperature;
        if (change.MaterialId == p.MaterialId)
            return;

        // Dissolves a fixed pattern of cells: with 4, those whose x is a multiple of 4.
        if (change.MaterialDissolving != 0 && ColorAt(cell) % change.MaterialDissolving == 0)
            p.MaterialId = MaterialIds.EMPTY;
        else
            (p.MaterialId, p.ColorId) = (change.MaterialId, ColorAt(cell));
    }

    private void AgeAndEmit(float time)
    {
        for (var i = 0; i < Cells.Length; i++)
        {
            ref var p = ref Cells[i];
            var s = m_Settings[p.MaterialId];
            if (s.LifeDecrease > 0)
            {
                p.Life -= s.LifeDecrease * time;
                if (s.ColorByLife)
                    p.ColorId = (byte)(255 - Clamp(255 / s.Life * p.Life, 0, 255));
                // Emission below still follows the old material's s, even after this death.
                if (p.Life < 0)
                    p = Reborn(p, s.ParticleEmitOnDie, i, i) with { Life = s.Life };
            }

            if (s.ParticleEmittionCount > 0)
                Emit(i, s, time);
        }
    }

    private void Emit(int i, ParticleSettings s, float time)
    {
        // Count 10 means one particle per 0.5 s: timer 0.4 plus 0.2 makes one due and keeps 0.1.
        // Those that find no empty neighbour are lost.
        var (period, t) = (5f / s.ParticleEmittionCount, EmitTimers[i] + time);
        var due = (int)(t / period);
        EmitTimers[i] = t - period * due;
        foreach (var offset in s_Neighbors)
        {
            ref var q = ref Cells[i + offset];
            if (due < 1 || q.MaterialId != MaterialIds.EMPTY)
                continue;

            q = Reborn(q, s.ParticleEmittionId, i + offset, i);
            (q.Temperature, q.Life) = (Cells[i].Temperature, m_Settings[s.ParticleEmittionId].Life);
            due--;
        }
    }

    /// <summary>
    /// Keeps the fields not named here, such as Temperature, whereas Fresh starts from defaults.
    /// </summary>
    private static Particle Reborn(Particle p, byte material, int cell, int parent) =>
        p with { MaterialId = material, ColorId = ColorAt(cell), Move = 0, VelocityDegree = (byte)(parent & 1) };

    private Particle Fresh(byte material, int cell) =>
        new() { MaterialId = material, ColorId = ColorAt(cell), Temperature = 20, Life = m_Settings[material].Life };

    private byte MaterialAt(Vector2Int at) =>
        ParticleGrid.Contains(at.X, at.Y) ? Cells[Index(at)].MaterialId : MaterialIds.BORDER;

    private static int Index(Vector2Int at) => at.Y * W + at.X;

    /// <summary>
    /// A 16 by 16 tile: x 18 in row 3 gives 50, and so does row 19, as the byte wraps.
    /// </summary>
    private static byte ColorAt(int cell) => (byte)(cell % W % 16 + 16 * (cell / W));

    /// <summary>
    /// Halves go to the even number: 0.5 becomes 0, 1.5 becomes 2.
    /// </summary>
    private static Vector2Int Round(float x, float y) => new((int)Math.Round((double)x), (int)Math.Round((double)y));

    /// <summary>
    /// Math.Clamp would pass NaN through.
    /// </summary>
    private static float Clamp(float value, float min, float max) =>
        float.IsNaN(value) ? max : Math.Clamp(value, min, max);
}
