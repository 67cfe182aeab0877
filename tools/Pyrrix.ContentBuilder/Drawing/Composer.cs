/*
 * Builds a self-contained SVG tree out of a library drawing. Copy walks the source recursively,
 * narrowing the values in scope at each element; for a reference in an attribute, Import calls
 * Copy again on the shape referred to and records the result in the two tables. Uses are inlined
 * and repeats unrolled on the way back up, when their attributes are already filled. Compose then
 * gathers the copies that are still referred to into a defs element and outlines the texts. Each
 * drawing has its own composer, so the tables and the depth counter are not shared.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pyrrix.ContentBuilder.Drawing;

/// <summary>
/// Turns a drawing into plain SVG that depends on nothing else: placeholders are filled, repeats unrolled, and every shape
/// that it refers to is copied in, once for each set of values that it is used with.
/// </summary>
public sealed partial class Composer
{
    private const string ValuePrefix = "data-";
    private const int DeepestReference = 32;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly ShapeLibrary library;
    /// <summary>
    /// Keyed by the reference as the output spells it, such as "#shape0".
    /// </summary>
    private readonly Dictionary<string, XElement> copies = [];
    /// <summary>
    /// Values has no equality of its own, so keys match by instance. An element that adds no values
    /// passes its parent's instance on, which lets neighbours share a copy.
    /// </summary>
    private readonly Dictionary<(string File, string Id, Values Values), string> imported = [];
    /// <summary>
    /// The number of imports in progress. Above 0, the root of a copied file becomes a g instead of
    /// a nested svg.
    /// </summary>
    private int depth;

    private Composer(ShapeLibrary library) => this.library = library;

    public static XElement Compose(ShapeLibrary library, string file, Values values)
    {
        var composer = new Composer(library);
        var root = composer.Copy(library.Root(file), file, values);
        root.AddFirst(new XElement(Svg + "defs", composer.Needed(root, [])));
        // Comes last, because an outline depends on font attributes inherited from wherever the
        // text ended up.
        TextOutliner.ReplaceTexts(root);
        return root;
    }

    private XElement Copy(XElement source, string file, Values inherited)
    {
        var values = Scope(source, inherited);
        var copy = new XElement(source.Name == Svg + "svg" && depth > 0 ? Svg + "g" : source.Name);
        // Ids are dropped because inlining and repeating would duplicate them; Import gives its
        // copies new ones.
        foreach (var attribute in source.Attributes().Where(attribute => attribute.Name != "id" && !IsValue(attribute)))
        {
            var name = attribute.Name.LocalName == "href" ? "href" : attribute.Name;
            var text = values.Fill(attribute.Value);
            copy.SetAttributeValue(name, name == "href" ? Import(text, file, values) : ImportUrls(text, file, values));
        }

        foreach (var node in source.Nodes())
        {
            if (node is XText text)
            {
                copy.Add(values.Fill(text.Value));
            }
            else if (node is XElement child && child.Name != Svg + "defs")
            {
                copy.Add(Copy(child, file, values));
            }
        }

        // A clipPath may hold a use but not a g, so a use directly inside one stays as it is.
        return Unroll(source.Name == Svg + "use" && source.Parent?.Name != Svg + "clipPath" ? Inline(copy) : copy);
    }

    // The renderer takes a shape that is reached twice through nested uses for a cycle, and silently draws nothing.
    private XElement Inline(XElement use)
    {
        var shape = copies[(string?)use.Attribute("href") ?? throw new ContentException("a use needs an href")];
        // A symbol is drawn only through a use, which also gives it its viewport.
        if (shape.Name == Svg + "symbol")
        {
            return use;
        }

        // SVG applies x and y after the element's own transform: scale(2) with x=3 and y=4 becomes
        // "scale(2) translate(3 4)".
        var place = $"translate({(string?)use.Attribute("x") ?? "0"} {(string?)use.Attribute("y") ?? "0"})";
        return new XElement(Svg + "g",
            use.Attributes().Where(attribute => attribute.Name.LocalName is not ("href" or "x" or "y" or "transform")),
            new XAttribute("transform", $"{(string?)use.Attribute("transform")} {place}".TrimStart()),
            new XElement(shape.Name, shape.Attributes().Where(attribute => attribute.Name != "id"), shape.Nodes()));
    }

    /// <summary>Gives the copies that something still refers to, directly or through one another.</summary>
    private HashSet<XElement> Needed(XElement element, HashSet<XElement> found)
    {
        foreach (var attribute in element.DescendantsAndSelf().Attributes())
        {
            var reference = attribute.Name == "href" ? attribute.Value : Url().Match(attribute.Value).Groups[1].Value;
            // Add returns false for a copy already found, which ends the recursion there. Shapes
            // that were only inlined have no reference left and stay out.
            if (copies.TryGetValue(reference, out var copy) && found.Add(copy))
            {
                Needed(copy, found);
            }
        }

        return found;
    }

    private Values Scope(XElement element, Values values)
    {
        // The palette comes first, so that the element's own values can use its colours or
        // override them.
        if ((string?)element.Attribute("data-palette") is { } palette)
        {
            values = values.WithPalette(library.Locate(values.Fill(palette)));
        }

        return values.With(element.Attributes().Where(IsValue)
            .Select(attribute => KeyValuePair.Create(attribute.Name.LocalName[ValuePrefix.Length..], attribute.Value)));
    }

    /// <summary>
    /// The three exceptions stay on the copy: Unroll reads the first two, and Studio reads the
    /// border from the root.
    /// </summary>
    private static bool IsValue(XAttribute attribute) =>
        attribute.Name.LocalName.StartsWith(ValuePrefix, StringComparison.Ordinal)
        && attribute.Name.LocalName is not ("data-repeat" or "data-step" or "data-border");

    private string ImportUrls(string text, string file, Values values) =>
        Url().Replace(text, match => $"url({Import(match.Groups[1].Value, file, values)})");

    /// <summary>Takes "#id", "file.svg#id" or "file.svg" (the whole drawing), and gives the reference to its copy.</summary>
    private string Import(string reference, string from, Values values)
    {
        var parts = reference.Split('#', 2);
        var key = (File: parts[0] == "" ? from : library.Locate(parts[0]), Id: parts.ElementAtOrDefault(1) ?? "", values);
        if (imported.TryGetValue(key, out var id))
        {
            return "#" + id;
        }

        // A key enters the table only after its copy is finished, so a cycle never finds itself
        // there and is caught by its depth instead.
        if (++depth > DeepestReference)
        {
            throw new ContentException($"{reference} refers to itself");
        }

        var copy = Copy(key.Id == "" ? library.Root(key.File) : library.Shape(key.File, key.Id), key.File, values);
        depth--;
        // Nested imports finish first, so an inner shape gets shape0 and the one around it shape1.
        imported[key] = id = $"shape{imported.Count}";
        copy.SetAttributeValue("id", id);
        copies["#" + id] = copy;
        return "#" + id;
    }

    /// <summary>An element with data-repeat is drawn so many times, each time moved on by the transform in data-step.</summary>
    private static XElement Unroll(XElement element)
    {
        if ((string?)element.Attribute("data-repeat") is not { } times)
        {
            return element;
        }

        var step = (string?)element.Attribute("data-step") ?? throw new ContentException("data-repeat needs a data-step");
        // With data-repeat 3 and data-step "rotate(30)", the copies get no transform, "rotate(30)"
        // and "rotate(30) rotate(30)". The step is repeated as text, so it may be any transform
        // list.
        return new XElement(Svg + "g", Enumerable.Range(0, int.Parse(times, CultureInfo.InvariantCulture)).Select(index =>
            new XElement(Svg + "g",
                index == 0 ? null : new XAttribute("transform", string.Join(' ', Enumerable.Repeat(step, index))),
                new XElement(element))));
    }

    [GeneratedRegex(@"url\(([^)]+)\)")]
    private static partial Regex Url();
}
