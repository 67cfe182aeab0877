/*
 * Collects into one plan the files of the fixed source folders and the products of the recipes.
 * Follow walks a recipe with its includes and steps, handing down a Setting that each level may
 * refine but never changes in place, so nothing leaks back to the caller or across to a sibling.
 * Only the plan itself is shared and grows during the walk.
 */
using System.Globalization;
using Pyrrix.ContentBuilder.Drawing;

namespace Pyrrix.ContentBuilder.Planning;

/// <summary>Reads the source folders and the recipes into a plan.</summary>
public sealed class Planner
{
    private readonly ContentPlan plan = new();
    private readonly string sources;

    private Planner(string sources) => this.sources = sources;

    public static string LibraryOf(string sources) => Path.Combine(sources, "art", "library");

    public static ContentPlan Plan(string sources)
    {
        if (!Directory.Exists(sources))
        {
            throw new ContentException($"there is no folder {sources}");
        }

        var planner = new Planner(sources);
        planner.AddFolder("resources", new Destination("Resources", IsBundle: false));
        planner.AddFolder("server", new Destination("Server", IsBundle: false));
        foreach (var (file, name) in planner.FilesIn("art/recipes", "*.json"))
        {
            // Recipes start with no values, no destination, full scale and PNG.
            ContentException.In(name, () => planner.Follow(Recipe.Load(file), new Setting(Values.None, null, 1, false)));
        }

        return planner.plan;
    }

    private void AddFolder(string folder, Destination destination)
    {
        plan.Copies.AddRange(FilesIn(folder, "*").Select(file => new PlannedCopy(destination, file.Name, file.Path)));
        // The name loses its extension because the picture adds its own: "cards/ace.svg" is
        // planned as "cards/ace".
        plan.Pictures.AddRange(FilesIn("art/" + folder, "*.svg").Select(file =>
            new PlannedPicture(destination, Path.ChangeExtension(file.Name, null), file.Path, Values.None, 1, false)));
    }

    private IEnumerable<(string Path, string Name)> FilesIn(string name, string pattern)
    {
        var folder = Path.GetFullPath(name, sources);
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, pattern, SearchOption.AllDirectories) : [];
        // Sorted so that the plan does not depend on the order in which the file system lists
        // files. A missing folder simply gives none.
        return files.Order(StringComparer.Ordinal).Select(file => (file, Path.GetRelativePath(folder, file).Replace('\\', '/')));
    }

    /// <summary>
    /// Returns the plan only because ContentException.In needs work that gives a result.
    /// </summary>
    private ContentPlan Follow(Recipe recipe, Setting outer)
    {
        // Each set of values runs the whole recipe again, starting from the outer setting: two
        // sets and three steps make six step runs. Without sets it runs once.
        foreach (var values in recipe.Each?.Select(outer.Values.With) ?? [outer.Values])
        {
            var setting = Apply(recipe, outer with { Values = values });
            AddProducts(recipe, setting);
            if (recipe.Include is { } include)
            {
                // The included recipe sees this setting, but what it sets itself does not reach
                // the steps below.
                ContentException.In(include, () => Follow(Recipe.Load(Locate(include, setting.Values)), setting));
            }

            foreach (var step in recipe.Steps)
            {
                Follow(step, setting);
            }
        }

        return plan;
    }

    /// <summary>
    /// The order matters: the palette's path is filled from the outer values, the recipe's values
    /// may use the palette, and the destination and scale may use both. With size set to small, a
    /// folder "Resources/{{size}}" becomes "Resources/small". A scale replaces the outer one and is
    /// not multiplied with it.
    /// </summary>
    private Setting Apply(Recipe recipe, Setting outer)
    {
        var values = recipe.Palette is { } palette ? outer.Values.WithPalette(Locate(palette, outer.Values)) : outer.Values;
        values = recipe.Values is { } more ? values.With(more) : values;
        var path = recipe.Bundle ?? recipe.Folder;
        return new Setting(
            values,
            path != null ? new Destination(values.Fill(path), recipe.Bundle != null) : outer.Destination,
            recipe.Scale is { } scale ? float.Parse(values.Fill(scale), CultureInfo.InvariantCulture) : outer.Scale,
            recipe.Jpeg ?? outer.IsJpeg);
    }

    private void AddProducts(Recipe recipe, Setting setting)
    {
        // A recipe with neither only prepares the setting for its include and steps.
        if (recipe.Svg == null && recipe.Font == null)
        {
            return;
        }

        var name = setting.Values.Fill(recipe.Name ?? throw new ContentException($"{recipe.Svg ?? recipe.Font} needs a name"));
        var destination = setting.Destination ?? throw new ContentException($"{name} needs a bundle or a folder");
        if (recipe.Svg is { } svg)
        {
            plan.Pictures.Add(new(destination, name, Locate(svg, setting.Values), setting.Values, setting.Scale, setting.IsJpeg));
        }

        if (recipe.Font is { } font)
        {
            plan.Copies.Add(new(destination, name + ".ttf", OpenSans.FileOf(setting.Values.Fill(font))));
        }
    }

    /// <summary>
    /// Paths in recipes start at the library folder, not at the recipe's own.
    /// </summary>
    private string Locate(string name, Values values) => Path.GetFullPath(values.Fill(name), LibraryOf(sources));

    /// <summary>
    /// The destination is null until a recipe names a bundle or a folder; AddProducts refuses a
    /// product before that.
    /// </summary>
    private sealed record Setting(Values Values, Destination? Destination, float Scale, bool IsJpeg);
}
