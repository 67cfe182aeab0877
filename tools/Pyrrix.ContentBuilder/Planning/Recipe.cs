using System.Text.Json;
using System.Text.Json.Serialization;

namespace Pyrrix.ContentBuilder.Planning;

/// <summary>One step of a recipe file. What it sets holds for its own picture and for all the steps inside it.</summary>
public sealed record Recipe
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>The step is done once for each of these sets of values.</summary>
    public JsonElement[]? Each { get; init; }

    /// <summary>A JSON file of values.</summary>
    public string? Palette { get; init; }

    public JsonElement? Values { get; init; }

    public string? Bundle { get; init; }

    public string? Folder { get; init; }

    /// <summary>Pixels for each unit of the drawing.</summary>
    public string? Scale { get; init; }

    /// <summary>For large opaque pictures, which as PNG would be slow to open.</summary>
    public bool? Jpeg { get; init; }

    public string? Name { get; init; }

    public string? Svg { get; init; }

    /// <summary>A file of the Open Sans family, without its extension.</summary>
    public string? Font { get; init; }

    /// <summary>A recipe file to follow here.</summary>
    public string? Include { get; init; }

    public Recipe[] Steps { get; init; } = [];

    public static Recipe Load(string file) =>
        JsonSerializer.Deserialize<Recipe>(File.ReadAllText(file), Format) ?? throw new ContentException("it is empty");
}
