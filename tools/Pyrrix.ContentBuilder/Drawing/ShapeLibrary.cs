using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Pyrrix.ContentBuilder.Drawing;

/// <summary>The SVG sources, each parsed once. What it hands out is shared between threads and must not be changed.</summary>
public sealed class ShapeLibrary(string folder)
{
    private readonly ConcurrentDictionary<string, Source> sources = new();

    /// <summary>The full path of a file that a drawing names: paths start at the library's folder.</summary>
    public string Locate(string name) => Path.GetFullPath(name, folder);

    public XElement Root(string file) => Load(file).Root;

    public XElement Shape(string file, string id) =>
        Load(file).Shapes[id].FirstOrDefault() ?? throw new ContentException($"{Path.GetFileName(file)} has no #{id}");

    private Source Load(string file) => sources.GetOrAdd(file, _ => ContentException.In(Path.GetFileName(file), () =>
    {
        var root = XElement.Load(file);
        return new Source(root, root.DescendantsAndSelf().ToLookup(element => (string?)element.Attribute("id")));
    }));

    private sealed record Source(XElement Root, ILookup<string?, XElement> Shapes);
}
