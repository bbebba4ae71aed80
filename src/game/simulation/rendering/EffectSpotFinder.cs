namespace Orvane.Gameplay;

/// <summary>
/// Finds the places where many particles ask for the same visual effect, and picks a few of them in each frame. They
/// take turns in a shuffled order, so that the effects spread over the whole of a fire.
/// </summary>
public sealed class EffectSpotFinder
{
    private const int WINDOW_REACH = 6;
    private const int WINDOW_SIDE = 2 * WINDOW_REACH + 1;
    private const int WINDOW_SPACING = 9;
    private const int SLOTS = ParticleGrid.WIDTH / WINDOW_SPACING * (ParticleGrid.HEIGHT / WINDOW_SPACING);
    private const int FEWEST_MARKS = 21;

    private const int MOST_SPAWNS = 8;
    private const float SHORTEST_LOCK = 0.3f;
    private const uint LOCK_DICE = 0x0A3B14D3;

    private readonly EffectCandidate[] m_Candidates = new EffectCandidate[SLOTS];
    private readonly EffectCandidate[] m_Spawns = new EffectCandidate[MOST_SPAWNS];
    private readonly int[] m_VisitingOrder;

    public EffectSpotFinder(ref XorShift random)
    {
        var keys = new int[SLOTS];
        foreach (ref var key in keys.AsSpan())
            key = random.NextBelow(SLOTS);
        m_VisitingOrder = [.. Enumerable.Range(0, SLOTS).OrderBy(slot => keys[slot])];
    }

    /// <summary>What the last search picked. The entries that it did not need have no effect id.</summary>
    public ReadOnlySpan<EffectCandidate> Spawns => m_Spawns;

    /// <summary>Does for a paused grid what particles do as they move.</summary>
    public static void MarkStandingParticles(ParticleGrid grid, MaterialTables tables)
    {
        var (marks, materials, settings) = (grid.EffectMarks, grid.Materials, tables.Particles);
        for (var cell = 0; cell < marks.Length; cell++)
            marks[cell] = settings[materials[cell]].EffectId;
    }

    /// <summary>Picks the next spawns, and wipes the marks.</summary>
    public void Search(Span<byte> marks, float time, ref XorShift random)
    {
        FindCandidates(marks);
        marks.Clear();

        foreach (ref var candidate in m_Candidates.AsSpan())
            candidate.Time -= time;
        PickSpawns(start: random.NextBelow(SLOTS));
    }

    /// <summary>Forgets every spot, so that nothing flares up over an emptied canvas.</summary>
    public void Clear()
    {
        Array.Clear(m_Spawns);
        foreach (ref var candidate in m_Candidates.AsSpan())
            candidate.EffectId = 0;
    }

    private void FindCandidates(ReadOnlySpan<byte> marks)
    {
        Span<byte> window = stackalloc byte[WINDOW_SIDE * WINDOW_SIDE];
        var found = 0;
        for (short y = WINDOW_REACH; y < ParticleGrid.HEIGHT - WINDOW_REACH; y += WINDOW_SPACING)
        {
            var band = marks.Slice((y - WINDOW_REACH) * ParticleGrid.WIDTH, WINDOW_SIDE * ParticleGrid.WIDTH);
            if (!band.ContainsAnyExcept<byte>(0))
                continue;

            for (short x = WINDOW_REACH; x < ParticleGrid.WIDTH - WINDOW_REACH; x += WINDOW_SPACING)
            {
                for (var row = 0; row < WINDOW_SIDE; row++)
                {
                    band.Slice(ParticleGrid.IndexOf(x - WINDOW_REACH, row), WINDOW_SIDE)
                        .CopyTo(window[(row * WINDOW_SIDE)..]);
                }

                if (TakeCommonest(window) is not 0 and var effect)
                {
                    ref var candidate = ref m_Candidates[found++];
                    (candidate.EffectId, candidate.Xpos, candidate.Ypos) = (effect, x, y);
                }
            }
        }
    }

    /// <summary>Counts and strikes out one effect after the other. The lower id wins a tie.</summary>
    private static byte TakeCommonest(Span<byte> window)
    {
        var (winner, most) = ((byte)0, FEWEST_MARKS - 1);
        while (window.IndexOfAnyExcept<byte>(0) is >= 0 and var first)
        {
            var effect = window[first];
            var count = window.Count(effect);
            if (count > most || (count == most && effect < winner))
                (winner, most) = (effect, count);
            window.Replace(effect, (byte)0);
        }

        return winner;
    }

    private void PickSpawns(int start)
    {
        Array.Clear(m_Spawns);
        var dice = new XorShift(LOCK_DICE);
        var picked = 0;
        for (var visit = 0; visit < SLOTS && picked < MOST_SPAWNS; visit++)
        {
            ref var candidate = ref m_Candidates[m_VisitingOrder[(start + visit) % SLOTS]];
            if (candidate.EffectId == 0 || candidate.Time > 0)
                continue;

            m_Spawns[picked++] = candidate;
            candidate.EffectId = 0;
            candidate.Time = SHORTEST_LOCK + dice.NextFloat() * SHORTEST_LOCK;

            // Only every other throw sets a lock.
            dice.Next();
        }
    }
}
