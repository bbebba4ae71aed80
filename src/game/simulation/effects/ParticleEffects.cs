using Gameplay;
using Orvane.Framework.Core;
using Orvane.Game;

namespace Orvane.Gameplay;

/// <summary>The pool of visual effects, which it keeps turned so that their down follows the gravity.</summary>
public sealed class ParticleEffects : IInitializable<ISceneContext>, IGravityListener
{
    private readonly ParticleEffectsCache m_ParticleCache = new();
    private readonly List<(int Id, ParticleEffect Effect)> m_UsedEffects = [];

    // Every instance that has left the pool at least once, and so may still show particles.
    private readonly HashSet<ParticleEffect> m_TakenEffects = [];

    private GravityService m_GravityService = null!;
    private Vector2 m_Down;

    public void Initialize(ISceneContext context)
    {
        m_ParticleCache.InitializeCache().Forget();
        m_GravityService = context.TrovelGameContext.ComponentLocator.Require<GravityService>();
        m_GravityService.RegisterGravityListener(this);
        GravityChange(m_GravityService.GetGravity());
    }

    public void DeInitialize()
    {
        m_ParticleCache.Clear();
        m_GravityService.UnRegisterGravityListener(this);
        foreach (var (_, effect) in m_UsedEffects)
            effect.SceneObject.Destroy();

        m_UsedEffects.Clear();
        m_TakenEffects.Clear();
    }

    public Task WaitForInit() => Wait.Until(() => m_ParticleCache.IsLoaded);

    public void GravityChange(Vector3 gravity)
    {
        m_Down = gravity.AsVector2();
        foreach (var (_, effect) in m_UsedEffects)
            effect.Transform.PointDownAlong(m_Down);
    }

    /// <summary>Shows an effect until it is returned.</summary>
    /// <param name="color">Without one the effect has its own colour.</param>
    /// <returns>Its place among the held effects, which drops by one when an earlier one is returned.</returns>
    public int GetEffect(int effectId, Vector3 position, Color? color = null)
    {
        var effect = Take(effectId);
        m_UsedEffects.Add((effectId, effect));
        effect.Show(position);
        if (color is { } tint)
            effect.SetColorOverride(tint);

        return m_UsedEffects.Count - 1;
    }

    public void SetPosition(int effectUid, Vector3 position) =>
        m_UsedEffects[effectUid].Effect.Transform.Position = position;

    public void ReturnEffect(int effectUid)
    {
        var (id, effect) = m_UsedEffects[effectUid];
        effect.Hide();
        m_ParticleCache.Return(id, effect, setParent: false);
        m_UsedEffects.RemoveAt(effectUid);
    }

    /// <summary>One puff, whose particles live on at the position.</summary>
    public void EmitParticleEffects(int effectId, Vector3 position)
    {
        var effect = Take(effectId);
        effect.Emit(position);
        m_ParticleCache.Return(effectId, effect, setParent: false);
    }

    /// <summary>
    /// Takes away what every effect has emitted, puffs and delayed hides included, as when the canvas that they were
    /// shown on has gone. Held effects go on emitting.
    /// </summary>
    public void Clear()
    {
        foreach (var effect in m_TakenEffects)
            effect.Clear();
    }

    private ParticleEffect Take(int effectId)
    {
        var effect = m_ParticleCache.Get(effectId);
        m_TakenEffects.Add(effect);
        effect.Transform.PointDownAlong(m_Down);
        return effect;
    }
}
