using System.Text.Json.Serialization;

namespace Orvane.Gameplay;

/// <summary>A whole canvas. The names of the fields, here and in its parts, are the keys of the stored JSON.</summary>
public sealed class ParticleGridSave
{
    /// <summary>Row by row from the bottom, each from left to right.</summary>
    [JsonConverter(typeof(ParticlesFormat))]
    public ParticleSave[] Particles = [];

    [JsonConverter(typeof(RecordJson.NumberList))]
    public float[] EmitionGrid = [];
    public bool ThermalView;
    public CreaturesSave Creatures = new();
    public BombsSave Bombs = new();
}
