using System.Text.Json;
using System.Text.Json.Nodes;

namespace Orvane.Content;

/// <summary>
/// Writes each template to "canvases/templates", and lists them all in the templates settings. A template's name is a
/// term, which the tiles translate.
/// </summary>
internal static class TemplateGenerator
{

    public static void Run()
    {
        using var catalogue = CanvasFiles.OpenCatalogue();
        var list = new JsonArray();
        foreach (var (id, (name, draw)) in Templates.All.Index())
        {
            CanvasFiles.Write($"templates/{name}", draw());
            var file = $"canvases/templates/{name}";
            list.Add(new JsonObject
            {
                ["m_id"] = id,
                ["SlotName"] = $"template.{name}",
                ["ParticleGridSaveData"] = $"{file}.json.gz",
                ["TextureData"] = $"{file}.png",
            });
        }

        var settings = new JsonObject { ["SlotTemplates"] = list };
        var text = settings.ToJsonString(new JsonSerializerOptions { WriteIndented = true }) + "\n";
        Repository.WriteContent("Settings/TemplatesSettings.json", System.Text.Encoding.UTF8.GetBytes(text));
    }
}
