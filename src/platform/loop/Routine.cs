using System.Collections;

namespace Orvane.Platform;

/// <summary>
/// An iterator that is stepped once a frame for as long as its owner's object is active. It yields null to wait a
/// frame, another iterator to run that to its end, or a task or a <see cref="WaitForSeconds"/> to wait for it.
/// </summary>
public sealed class Routine
{
    private static readonly List<Routine> s_Running = [];

    private readonly Component m_Owner;
    private readonly Stack<IEnumerator> m_Iterators = new();
    private Task? m_AwaitedTask;
    private long m_LastStepFrame;

    static Routine() => RunState.OnReset(s_Running.Clear);

    private Routine(Component owner, IEnumerator iterator)
    {
        m_Owner = owner;
        m_Iterators.Push(iterator);
    }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal static Routine Start(Component owner, IEnumerator iterator)
    {
        var routine = new Routine(owner, iterator);
        s_Running.Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopAllOn(SceneObject sceneObject)
    {
        foreach (var routine in s_Running)
        {
            if (ReferenceEquals(routine.m_Owner.SceneObject, sceneObject))
                routine.Stop();
        }
    }

    internal static void StepAll()
    {
        for (var i = 0; i < s_Running.Count; i++)
        {
            if (s_Running[i].m_LastStepFrame != Time.FrameCount)
                s_Running[i].Step();
        }

        s_Running.RemoveAll(static routine => routine.IsDone);
    }

    private void Step()
    {
        m_LastStepFrame = Time.FrameCount;
        if (m_Owner.IsDestroyed || !m_Owner.SceneObject.ActiveInHierarchy)
            Stop();

        try
        {
            while (!IsDone && Advance())
            {
            }
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    /// <returns>False when the routine has to wait for a later frame.</returns>
    private bool Advance()
    {
        if (m_AwaitedTask is { IsCompleted: false })
            return false;

        m_AwaitedTask?.GetAwaiter().GetResult();
        m_AwaitedTask = null;

        var iterator = m_Iterators.Peek();
        if (!iterator.MoveNext())
        {
            m_Iterators.Pop();
            IsDone |= m_Iterators.Count == 0;
            return true;
        }

        switch (iterator.Current)
        {
            case IEnumerator nested:
                m_Iterators.Push(nested);
                return true;
            case Task task:
                m_AwaitedTask = task;
                return true;
            case WaitForSeconds delay:
                m_AwaitedTask = Wait.Seconds(delay.Seconds);
                return false;
            default:
                return false;
        }
    }
}
