using Haldmere.Settings;
using Music;
using Orvane.Framework.Core;
using Orvane.Game;

namespace Orvane.Gameplay;

/// <summary>The keeper of one kind of actor, from the moment one leaves the cache until it is back there.</summary>
public abstract class ActorEngine<TActor, TSettings>(ContentCache<TActor, TSettings> cache)
    : ISimulationEngineFeature, IInitializable<ISceneContext>
    where TActor : CanvasActor<TSettings>
    where TSettings : ICachedSettings
{
    private readonly List<TActor> m_Active = [];
    private readonly List<TActor> m_Retiring = [];
    private bool m_Paused;

    /// <summary>Oldest first, and without those whose finale is playing.</summary>
    public IReadOnlyList<TActor> Active => m_Active;

    /// <summary>Whether actors can be spawned, which takes a few frames after the canvas is made.</summary>
    public bool IsLoaded => cache.IsLoaded;

    protected ISimulationEngine Simulation { get; private set; } = null!;

    protected CanvasSetup Canvas { get; private set; } = null!;

    protected AudioManager Audio { get; private set; } = null!;

    public virtual void Initialize(ISceneContext context) =>
        Audio = context.TrovelGameContext.ComponentLocator.Require<AudioManager>();

    public void Initialize(ISimulationEngine simulationEngine, CanvasSetup canvasSetup)
    {
        Simulation = simulationEngine;
        Canvas = canvasSetup;
        m_Paused = false;
        cache.InitializeCache().Forget();
    }

    public void DeInitialize()
    {
    }

    public abstract void OnSimulate(float time);

    /// <summary>Hiding ends the finales, which belong to the canvas as it was when they began.</summary>
    public void Visible(bool visible)
    {
        if (!visible)
            EndFinales();
        foreach (var actor in m_Active)
            actor.Visible(visible);
    }

    public void Pause(bool paused)
    {
        m_Paused = paused;
        foreach (var actor in m_Active)
            actor.Pause(paused);
    }

    /// <summary>Takes every actor away at once, and ends the finales that are playing.</summary>
    public void Clear()
    {
        EndFinales();
        foreach (var actor in m_Active)
        {
            actor.Clear();
            Return(actor);
        }

        m_Active.Clear();
    }

    protected TActor Take(byte id)
    {
        ReturnRetired();
        return cache.Get(id);
    }

    protected void Add(TActor actor, AudioActionSettingsId dropSound)
    {
        actor.Sound = Audio.PlayAction(dropSound);
        actor.Pause(m_Paused);
        m_Active.Add(actor);
    }

    /// <summary>
    /// Takes an actor off the list now, and puts it back in the cache once its finale is over: at the first retirement
    /// or take after that.
    /// </summary>
    protected void Retire(int index)
    {
        m_Retiring.Add(m_Active[index]);
        m_Active.RemoveAt(index);
        ReturnRetired();
    }

    /// <summary>The scene position of the lower left corner of the cell that holds a point of the grid.</summary>
    protected Vector2 CornerOfCell(Vector2 gridPosition) =>
        Canvas.GetGridToPosition((int)gridPosition.X, (int)gridPosition.Y).AsVector2();

    /// <summary>Waits until actors can be spawned, and gives those of the saved ones that this game has.</summary>
    protected async Task<IEnumerable<TSave>> SpawnableOf<TSave>(TSave[] saves, Func<TSave, byte> idOf)
    {
        await Wait.Until(() => cache.IsLoaded);
        foreach (var id in saves.Select(idOf).Distinct().Where(id => !cache.Offers(id)))
            Log.Warning($"Skipped every saved {typeof(TActor).Name} with the unknown id {id}.");

        return saves.Where(save => cache.Offers(idOf(save)));
    }

    // An actor whose finale is cut short goes back to the cache only when the finale would have ended, so that no
    // new drop takes it over while the old finale can still switch it off.
    private void EndFinales()
    {
        foreach (var actor in m_Retiring)
            actor.Clear();
    }

    private void ReturnRetired()
    {
        var kept = 0;
        for (var i = 0; i < m_Retiring.Count; i++)
        {
            var actor = m_Retiring[i];
            if (actor.FinaleIsOver)
                Return(actor);
            else
                m_Retiring[kept++] = actor;
        }

        m_Retiring.RemoveRange(kept, m_Retiring.Count - kept);
    }

    private void Return(TActor actor) => cache.Return(actor.Settings.CacheId, actor, setParent: false);
}
