/*
 * Checks when particle effects appear, how long they last, and which colour and turn they take.
 * Hold asks for the touch effect and finds its copy in the scene; the uid it hands out is what
 * ReturnEffect needs. A returned effect lives on for DespawnDelay, and asking again within that
 * time gives the same copy, so the tests also check what that copy keeps from its earlier showing.
 */
using Haldmere.Settings;
using static Orvane.Gameplay.Tests.Sandbox;

namespace Orvane.Gameplay.Tests;

public sealed class ParticleEffectsTests : IDisposable
{
    private readonly Sandbox m_Box = new();

    /// <summary>
    /// Looked up at each use, which is only from inside a test, when m_Box has already been built.
    /// </summary>
    private static ParticleEffectSettings Touch => SettingsManager.GeneralSettings.TouchEffect.RequireSettings();

    public void Dispose() => m_Box.Dispose();

    [Theory]
    [InlineData("Fire", "Fire")]
    [InlineData("Lava", "Lava")]
    [InlineData("Steam", "Steam")]
    [InlineData("Ice", "Frost")]
    public void AMaterialsEffectAppearsWhereItGathers(string material, string effect)
    {
        // Fills columns 30 to 49 and rows 200 to 219, so (40, 210) below is the middle of the
        // block.
        m_Box.Fill(material, 30, 200, 20, 20);
        m_Box.Step(6);

        var shown = Assert.Single(Copies<ParticleEffect>(), copy => ParticlesOf(copy) > 0);
        Assert.Equal(effect, shown.SceneObject.Name);
        foreach (var particle in shown.SceneObject.GetComponentInChildren<ParticleSystem>()!.Particles)
        {
            var cell = m_Box.Mapping.GetPositionInGrid(particle.Position.AsVector2());
            Assert.InRange(Vector2.Distance(cell, new Vector2(40, 210)), 0, 25);
        }
    }

    [Fact]
    public void AReturnedEffectPlaysOutItsDelayUnlessItIsShownAgain()
    {
        var effect = Hold(out var uid);
        m_Box.StepSeconds(0.5);
        m_Box.Effects.ReturnEffect(uid);
        var emitted = ParticlesOf(effect);
        m_Box.StepSeconds(0.2);
        // After the return the count may fall but not grow, as nothing new is emitted.
        Assert.InRange(ParticlesOf(effect), 1, emitted);

        Assert.Same(effect, Hold(out uid));
        // Waits past the delay of the first return, which must no longer end the effect.
        m_Box.StepSeconds(Touch.DespawnDelay + 1);
        Assert.True(ParticlesOf(effect) > 0);

        m_Box.Effects.ReturnEffect(uid);
        m_Box.StepSeconds(Touch.DespawnDelay + 0.1f);
        Assert.False(effect.IsRunning);
    }

    [Fact]
    public void AHeldEffectTurnsWithGravityAndForgetsItsColourWhenReturned()
    {
        var red = new Color(1, 0, 0);
        var effect = Hold(out var uid, red);
        var system = effect.SceneObject.GetComponentInChildren<ParticleSystem>()!;
        // The angle is the turn from straight down to the gravity: -90 degrees for left, 90 for
        // right.
        m_Box.Gravity.SetGravity(-Vector3.UnitX);
        Assert.Equal((-90, red), (effect.Transform.LocalEulerAngles.Z, system.StartColor));

        m_Box.Effects.ReturnEffect(uid);
        m_Box.Gravity.SetGravity(Vector3.UnitX);
        Hold(out _);
        Assert.Equal((90, Color.White), (effect.Transform.LocalEulerAngles.Z, system.StartColor));
    }

    [Fact]
    public void AnEffectKeepsItsSettingsAndEmitsInTheColourItIsGivenUntilItIsShownAgain()
    {
        var red = new Color(1, 0, 0);
        var effect = Hold(out var uid);
        Assert.Same(Touch, effect.Settings);

        m_Box.StepSeconds(0.2);
        effect.SetColorOverride(red);
        m_Box.StepSeconds(0.2);
        // Particles already out keep their colour, and the override reaches only new ones.
        Assert.Equal([Color.White, red], EmittedColours(effect));

        m_Box.Effects.ReturnEffect(uid);
        // The same copy is shown again, so its red particles must go before the colours are read.
        effect.Clear();
        Hold(out _);
        m_Box.StepSeconds(0.2);
        Assert.Equal([Color.White], EmittedColours(effect));
    }

    private static Color[] EmittedColours(ParticleEffect effect) =>
    [
        .. effect.SceneObject.GetComponentsInChildren<ParticleSystem>()
            .SelectMany(system => system.Particles.ToArray())
            .Select(particle => particle.StartColor)
            .Distinct(),
    ];

    private ParticleEffect Hold(out int uid, Color? color = null)
    {
        uid = m_Box.Effects.GetEffect(Touch.EffectId, Vector3.Zero, color);
        // Single also fails if a second copy of the effect has been made.
        return Copies<ParticleEffect>().Single(effect => effect.SceneObject.Name == Touch.Name);
    }
}
