using System.Text.Json.Serialization;

namespace Orvane.Gameplay;

/// <summary>
/// A whole canvas. The names of the fields, here and in its parts, are the keys of the stored JSON. A canvas may come
/// from a stranger, so no list of it is read further than the game can use it, nor more than once.
/// </summary>
[RecordJson.UniqueNames]
public sealed class ParticleGridSave
{
    /// <summary>Row by row from the bottom, each from left to right. One for each cell is read.</summary>
    [JsonConverter(typeof(ParticlesFormat))]
    public ParticleSave[] Particles = [];

    [RecordJson.MostItems(ParticleGrid.CELL_COUNT)]
    public float[] EmitionGrid = [];
    public bool ThermalView;
    public CreaturesSave Creatures = new();
    public BombsSave Bombs = new();
}
