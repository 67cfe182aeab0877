using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pyrrix.App.Screens.Layouts;

public sealed partial record LayoutFile
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// This file with the named objects moved to the other side of the window, in both orientations and in every override:
    /// each position's x becomes 1 - x. Deriving one table from the other keeps the two from drifting apart.
    /// </summary>
    /// <exception cref="JsonException">The file cannot be read.</exception>
    public LayoutFile MirroredX(string name, IReadOnlySet<string> objects)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(Text, documentOptions: Lenient);
        }
        catch (JsonException error)
        {
            throw new JsonException($"The layout \"{Name}\" cannot be read: {error.Message}", error);
        }

        foreach (var orientation in new[] { OrientationControllerScript.PortraitKey, OrientationControllerScript.LandscapeKey })
        {
            if (root?[orientation] is not JsonObject node) continue;
            foreach (var (key, entry) in node)
            {
                if (objects.Contains(key) && entry is JsonObject placed) MirrorEntry(placed);
            }
        }

        return new LayoutFile(name, root?.ToJsonString(Indented) ?? Text);
    }

    /// <summary>The entry's own position and those of its overrides, which are entries too.</summary>
    private static void MirrorEntry(JsonObject entry)
    {
        foreach (var (key, value) in entry.ToList())
        {
            if (value is not JsonObject inner || key is "Scale" or "Rotation") continue;
            if (key != "Position") MirrorEntry(inner);
            else if (inner["x"] is JsonValue x) inner["x"] = Math.Round(1 - Number(x), 6);
        }
    }

    /// <summary>A component that reads as no number counts as 0, as it does when the file is applied.</summary>
    private static double Number(JsonValue value)
    {
        var text = value.GetValueKind() == JsonValueKind.String ? value.GetValue<string>() : value.ToJsonString();
        return double.TryParse(text, NumberStyles.Any, CultureInfo.InvariantCulture, out var number) && double.IsFinite(number) ? number : 0;
    }
}
