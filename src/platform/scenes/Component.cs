using System.Collections;

namespace Orvane.Platform;

/// <summary>
/// One behaviour of a scene object. An exception from any of its callbacks is logged, and the frame goes on.
/// </summary>
public abstract class Component : SceneEntity
{
    private bool m_Awake;
    private bool m_Dying;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The transform of an object of the interface.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            FollowObjectState();
        }
    } = true;

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; private set; }

    internal bool IsScheduled { get; set; }

    private bool IsObjectActive => !m_Dying && SceneObject is { ActiveInHierarchy: true };

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <summary>Runs the first step at once, and one more in each frame from the next on.</summary>
    public Routine StartRoutine(IEnumerator iterator) => Routine.Start(this, iterator);

    public sealed override void DestroyNow()
    {
        if (m_Dying)
            return;

        m_Dying = true;
        FollowObjectState();
        if (m_Awake)
            Call(static component => component.OnDestroy());

        IsDestroyed = true;
        SceneObject.Remove(this);
    }

    /// <summary>Called once, when the object first becomes active in a scene, even on a disabled component.</summary>
    protected virtual void Wake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Called once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only on a component that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void FollowObjectState()
    {
        if (!m_Awake && IsObjectActive)
        {
            m_Awake = true;
            Call(static component => component.Wake());
        }

        if (IsRunning == (Enabled && IsObjectActive))
            return;

        IsRunning = !IsRunning;
        if (IsRunning)
        {
            ComponentScheduler.Add(this);
            Call(static component => component.OnEnable());
        }
        else
        {
            Call(static component => component.OnDisable());
        }
    }

    internal void RunStart()
    {
        HasStarted = true;
        Call(static component => component.Start());
    }

    internal void RunUpdate() => Call(static component => component.Update());

    private void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (ContentException exception)
        {
            Application.Fail(exception);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
